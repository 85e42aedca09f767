namespace Brindlecove.Game;

/// <summary>
/// Performs what special pieces, their combinations and the boosters do. An ability never removes a piece itself: it chooses cells
/// and moments and hits them, so a special piece that is hit fires in turn. Every ability runs on the board, which does not settle
/// before it has ended and stops it when the play ends.
/// </summary>
public sealed partial class AbilityManager : Component
{
    private const int ShakeFrames = 6;
    private const float LeastShake = 0.02f;
    private const float SmallShake = 0.03f;
    private const float BigShake = 0.05f;

    static AbilityManager() => App.OnBoot(() => Instance = null!);

    public AbilityManager() => Instance = this;

    public static AbilityManager Instance { get; private set; } = null!;

    private static MatchManager m_MatchMgr => MatchManager.Instance;

    private static EffectManager m_EffectMgr => EffectManager.Instance;

    /// <summary>The cell of the dragged piece of a combination. The piece itself has slid onto its partner.</summary>
    private static Board CellA => Item.Swap_A!.m_Board;

    /// <summary>The cell the drag ended on, where a combination goes off.</summary>
    private static Board CellB => Item.Swap_B!.m_Board;

    protected override void OnStart() => m_MatchMgr.PlayEnded += ForgetPlay;

    private static void Start(IEnumerator<Wait> ability) => m_MatchMgr.RunOnBoard(ability);

    private static void Play(string clip) => SoundManager.Instance.PlayEffect(clip);

    private static Board PartnerOf(Board swapped) => swapped == CellA ? CellB : CellA;

    /// <summary>Uses up both pieces of a pair. The one that leads it is bursting already, and is left to that.</summary>
    private static void Consume(Board a, Board b)
    {
        a.Consume();
        b.Consume();
    }

    /// <summary>Hits the cells, passing on the jam of the cell that the blast comes from.</summary>
    private static void Blast(IEnumerable<Board> cells, Board source, ItemType by = ItemType.None)
    {
        foreach (Board cell in cells)
        {
            cell.Sweep(by);
            cell.CatchJamFrom(source);
        }
    }

    /// <summary>Hits ring after ring around a cell, with a pause after each.</summary>
    private static Wait Rings(Board centre, int range, float pause, ItemType by = ItemType.None)
    {
        return Wait.For(m_MatchMgr.RunOnBoard(Steps()));

        IEnumerator<Wait> Steps()
        {
            for (int radius = 1; radius <= range; radius++)
            {
                Blast(centre.GetBoardAround(radius, true), centre, by);
                yield return Wait.Seconds(pause);
            }
        }
    }

    /// <summary>Raises a piece over everything else and makes it the size of a showpiece.</summary>
    private static void Enlarge(Item piece, float lift, float seconds = 0.3f)
    {
        Raise(piece, lift);
        Grow(piece, seconds);
    }

    /// <summary>Stops whatever the piece was doing and brings it above the board.</summary>
    private static void Raise(Item piece, float lift)
    {
        piece.Unclip();
        piece.Node.KillTweens();
        piece.Node.Lift(lift);
    }

    private static void Grow(Item piece, float seconds = 0.3f) => piece.Node.ScaleTo(2.5f, seconds);

    private static void Glow(Item piece) => m_EffectMgr.SignEffect(piece.m_SpriteRender, 1, 0.5f);

    private static IEnumerator<Wait> Co_Shake(float power)
    {
        for (int frame = 0; frame < ShakeFrames; frame++)
        {
            Displace(new Vector3(Jolt(), Jolt(), 0));
            yield return Wait.Frame;
        }

        Displace(Vector3.Zero);

        float Jolt() => (Chance.Decor.Range(0, 2) == 0 ? 1 : -1) * Chance.Decor.Range(LeastShake, power);

        static void Displace(Vector3 offset)
        {
            foreach (Board cell in m_MatchMgr.m_ListBoard)
            {
                cell.m_Item?.Body.LocalPosition = offset;
            }
        }
    }

    private void Shake(float power) => Run(Co_Shake(power));

    private void ForgetPlay()
    {
        StopAllRoutines();
        CakePanel.IsCakeAbility = false;
        Item.ResetTouch();
        ZuruzUro.ResetSelection();
    }
}
