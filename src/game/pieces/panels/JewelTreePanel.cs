/*
 * Lights the tree one jewel per accepted hit and pays out when it is full. Brust starts Co_Jewel,
 * which on the last jewel also waits for Co_SendPieces before it answers the hit. JewelCnt is both
 * the index of the next jewel and the test for fullness, and Jewel_Init zeroes it before the gifts
 * grow. BuildLook has to fill the node arrays before OnPlaced resets them.
 */
namespace Brindlecove.Game;

/// <summary>
/// An everlasting tree on four cells. Each hit lights a jewel, and with all four lit it sends the stage's four pieces onto the board.
/// It answers a hit only when it is done, which keeps the board from settling meanwhile.
/// </summary>
public sealed class JewelTreePanel : Panel
{
    private const float JewelScale = 0.5f;
    private const float LightTime = 1;
    private const float FlightTime = 0.8f;

    /// <summary>
    /// One index picks a bud, its light and its gift, so Stage.JewelCount must not exceed the
    /// number of places.
    /// </summary>
    private static readonly Vector2[] JewelPlaces = [new(-0.38f, 0.08f), new(-0.18f, 0.42f), new(0.18f, 0.42f), new(0.38f, 0.08f)];

    private Node[] m_ListJewel = [];
    private Node[] m_LightSprite = [];
    /// <summary>
    /// Held from the first frame of a lighting until its answer, so two runs never share JewelCnt.
    /// </summary>
    private bool isCo_Jewel;

    /// <summary>It bears once in bonus time, which sets off all it sends; those blasts could keep it bearing for ever.</summary>
    private bool isSpent;

    /// <summary>The jewels lit.</summary>
    public int JewelCnt { get; private set; }

    protected override int Span => 2;

    public override void Brust(Board? arroundRoot, Action<bool, Panel> Complete)
    {
        if (isCo_Jewel || isSpent)
        {
            Complete(false, this);
        }
        else
        {
            MatchMgr.RunOnBoard(Co_Jewel(Complete));
        }
    }

    protected override Node[] BuildLook(Node picture)
    {
        m_ListJewel = Jewels("panel_jewel_bud");
        m_LightSprite = Jewels("panel_jewel_lit");
        picture.LocalPosition = CentreOfBlock(Span, Span);
        return [picture.Holding([.. m_ListJewel, .. m_LightSprite])];

        static Node[] Jewels(string art) => [.. JewelPlaces.Select(place => WorldPicture(art).At(place.X, place.Y).Scaled(JewelScale))];
    }

    protected override void OnPlaced(string? addInfo)
    {
        isCo_Jewel = isSpent = false;
        // Put out at once, so the fade in Jewel_Init shows nothing on a newly placed tree.
        Array.ForEach(m_LightSprite, static light => light.Alpha = 0);
        Jewel_Init();
    }

    /// <summary>The lights fade and the buds spin back in.</summary>
    private void Jewel_Init()
    {
        JewelCnt = 0;
        Sparkle(0);
        foreach (Node bud in m_ListJewel)
        {
            bud.KillTweens();
            bud.Active = true;
            // Over one full turn, ending at a random tilt: 400 rests at 40 degrees, 680 at 320.
            bud.Turned(0).RotateTo(Chance.Decor.Range(400, 680), 0.8f);
        }

        foreach (Node light in m_LightSprite)
        {
            light.KillTweens();
            light.FadeTo(0, LightTime);
        }
    }

    private void Sparkle(int jewel) => Effects.JewelTreeEffect(m_ListJewel[jewel].Position - new Vector3(0, 0.1f, 0));

    private IEnumerator<Wait> Co_Jewel(Action<bool, Panel> complete)
    {
        isCo_Jewel = true;
        Node bud = m_ListJewel[JewelCnt];
        Node light = m_LightSprite[JewelCnt];
        // A hit soon after a reset would otherwise have the old fade to 0 pulling against the new
        // fade to 1.
        bud.KillTweens();
        light.KillTweens();
        bud.RotateTo(0, LightTime);
        light.FadeTo(1, LightTime);
        Tween.Call(bud, 0.95f, () => bud.Active = false);
        Play(JewelCnt == 0 ? Clip.CreCandy1 : Clip.CreCandy2);
        // Sparkles at the old index, then counts: the first hit passes 0 and leaves JewelCnt at 1.
        Sparkle(JewelCnt++);
        yield return Wait.Seconds(LightTime);

        if (JewelCnt == Stage.JewelCount)
        {
            // Stays set until OnPlaced; outside bonus time it is false and the tree can bear
            // again.
            isSpent = MatchMgr.m_MatchState == MatchState.BonusTime;
            yield return Wait.For(MatchMgr.RunOnBoard(Co_SendPieces()));
        }

        isCo_Jewel = false;
        complete(false, this);
    }

    private IEnumerator<Wait> Co_SendPieces()
    {
        Jewel_Init();
        List<Item> gifts = [.. Enumerable.Range(0, Stage.JewelCount).Select(GrowPiece)];
        Play(Clip.CreCandy3);
        yield return Wait.Seconds(0.5f);

        // Zip stops at the shorter list: three cells for four gifts make three flights, and the
        // fourth gift waits at the tree until the end.
        List<(Board Target, Item Gift)> flights = [.. MatchMgr.GetNormalItemBoards(gifts.Count).Zip(gifts)];
        Play(Clip.Blockchange);
        foreach ((Board target, Item gift) in flights)
        {
            // Held through the flight; the release below must name the same claims.
            target.Claim(CellClaim.Piece | CellClaim.Fall);
            gift.Node.Leap(target.GetBoardPos(), FlightTime, peakScale: 2);
        }

        if (flights.Count > 0)
        {
            yield return Wait.Seconds(FlightTime);
        }

        foreach ((Board target, Item gift) in flights)
        {
            // The cell gets a piece of its own with the gift's type and colour; the flown gift is
            // destroyed afterwards.
            target.Replace(gift.m_ItemType, gift.m_Color);
            Effects.ItemChangeEffect(target.GetBoardPos());
            target.Release(CellClaim.Piece | CellClaim.Fall);
            target.m_MatchingCheck = true;
        }

        Play(Clip.Tm);
        gifts.ForEach(static gift => gift.Destroy());
    }

    private Item GrowPiece(int jewel)
    {
        Stage stage = m_Board.m_CSD;
        Item gift = m_Board.CreateItem(stage.JewelTreeItem[jewel], stage.JewelTreeItemColor[jewel]);
        gift.Node.Position = m_ListJewel[jewel].Position;
        // Four gifts get lifts of 2, 2.2, 2.4 and 2.6, so no two share one.
        gift.Node.Lift(2 + (0.2f * jewel)).SetScale(JewelScale);
        Effects.ItemChangeEffect(gift.Node.Position);
        return gift;
    }
}
