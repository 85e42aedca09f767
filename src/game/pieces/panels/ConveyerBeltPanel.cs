namespace Brindlecove.Game;

/// <summary>
/// One cell of a belt. After every move each cell takes the piece of the cell before it; the piece on the last cell leaves the
/// board while a copy of it enters at the first. All cells park their pieces before any moves, so their order does not matter.
/// </summary>
public sealed class ConveyerBeltPanel : Panel
{
    private const float ConveyerBeltSpeed = 1.2f;
    private const Ease ConveyerBeltEase = Ease.InOutQuad;
    private const float MoveTime = MatchDefine.BoardWidth / ConveyerBeltSpeed;

    /// <summary>The belt lies behind the pieces; the hood at an open end stands this far in front of it.</summary>
    private const float GateLift = 0.43f;

    private Sprite arrows = null!;
    private Node gate = null!;

    public ConveyerBeltInfo m_ConveyerBeltInfo { get; private set; } = new();

    /// <summary>For a belt's first cell, its last.</summary>
    public Board? EndBoard { get; set; }

    /// <summary>The cell whose piece comes here next.</summary>
    public Board? Feeder => m_ConveyerBeltInfo.Type == ConveyerBeltType.Start ? EndBoard : m_Board[Side(m_ConveyerBeltInfo.Dir_In)];

    /// <summary>Parks the cell's piece for the coming move.</summary>
    public void ConveyerBeltInItSetting()
    {
        m_Board.CoveyerItem = m_Board.m_Item;
        m_Board.m_Item = null;
        SetArrow(true);
    }

    /// <summary>Plays this cell's part of the move, and calls back once when that is done.</summary>
    public void ConveyerBeltMove(Action Complete) => Run(Co_Move(Complete));

    public void ConveyerBeltStop() => SetArrow(false);

    protected override Node[] BuildLook(Node picture) =>
    [
        picture.Holding(WorldPicture(out arrows, "panel_belt_arrow")
            .Playing(node => node.FadeTo(0.4f, 0.15f).Loops(Tween.Forever, yoyo: true))),
        WorldPicture("panel_belt_gate").As(out gate).Holding(NodeOf(glimmer).At(0, 0, -0.2f)),
    ];

    /// <summary>Sparkles along an open end, where pieces come from and go to.</summary>
    private readonly ParticleSystem glimmer = new("ui_sparkle")
    {
        Looping = true,
        Rate = 4,
        Lifetime = (0.5f, 0.9f),
        StartSize = (0.15f, 0.3f),
        Shape = EmitterShape.Box,
        ShapeSize = new Vector2(0.1f, MatchDefine.BoardWidth * 0.8f),
        SizeOverLife = Curve.Smooth((0, 0), (0.5f, 1), (1, 0)),
        AlphaOverLife = null,
    };

    protected override void OnPlaced(string? addInfo)
    {
        ConveyerBeltInfo info = m_ConveyerBeltInfo = DataManager.Deserialize<ConveyerBeltInfo>(addInfo ?? "");
        EndBoard = null;
        SetArrow(false);

        SetSprite(info.IsStraight() ? 1 : 2);
        arrows.Name = info.IsStraight() ? "panel_belt_arrow" : "panel_belt_arrow_turn";
        info.Lay(m_SpriteRender.Node, gate, MatchDefine.BoardWidth / 2, -GateLift);
        glimmer.Play();
    }

    private static DROP_DIR Side(ConveyerBeltDir side) => side switch
    {
        ConveyerBeltDir.Left => DROP_DIR.L,
        ConveyerBeltDir.Top => DROP_DIR.U,
        ConveyerBeltDir.Right => DROP_DIR.R,
        _ => DROP_DIR.D,
    };

    /// <summary>From a cell to the one across that side.</summary>
    private static Vector3 Across(ConveyerBeltDir side) => MatchDefine.BoardWidth * side.Outward().WithZ(0);

    private static Tween Carry(Item piece, Vector3 to) => piece.Node.MoveTo(to, MoveTime).Eased(ConveyerBeltEase);

    private void SetArrow(bool onoff) => arrows.Node.Active = onoff;

    private IEnumerator<Wait> Co_Move(Action complete)
    {
        Item? arriving = Receive();
        Item? leaving = m_ConveyerBeltInfo.Type == ConveyerBeltType.End ? m_Board.CoveyerItem : null;
        Tween? arrival = arriving is null ? null : Carry(arriving, CellPosition);
        if (leaving is not null)
        {
            leaving.ClipTo(m_Board);
            Carry(leaving, CellPosition + Across(m_ConveyerBeltInfo.Dir_Out));
        }

        if (arriving is not null || leaving is not null)
        {
            yield return Wait.Seconds(MoveTime);
        }

        leaving?.Destroy();
        if (arriving is not null)
        {
            arrival?.Kill();
            arriving.Node.Position = CellPosition;
            arriving.Unclip();
            m_Board.m_MatchingCheck = true;
        }

        complete();
    }

    /// <summary>Makes the piece parked on the feeding cell this cell's own; at the belt's start, a copy of it waiting outside.</summary>
    private Item? Receive()
    {
        if (Feeder?.CoveyerItem is not { } parked)
        {
            return null;
        }

        if (m_ConveyerBeltInfo.Type != ConveyerBeltType.Start)
        {
            parked.m_Board = m_Board;
            return m_Board.m_Item = parked;
        }

        Item copy = m_Board.GenCopy(parked);
        copy.Node.Position = CellPosition + Across(m_ConveyerBeltInfo.Dir_In);
        copy.ClipTo(m_Board);
        return copy;
    }
}
