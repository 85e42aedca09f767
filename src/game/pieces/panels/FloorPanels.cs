namespace Brindlecove.Game;

/// <summary>The floor tile, light and dark by turns.</summary>
public sealed class DefaultPanel : Panel
{
    protected override void OnPlaced(string? addInfo)
    {
        m_SpriteRender.Enabled = true;
        SetSprite(1 + ((m_Board.X + m_Board.Y) % 2));
    }
}

/// <summary>A hole. Pieces pass over it unseen, masked by their own fall.</summary>
public sealed class EmptyPanel : Panel;

/// <summary>An unseen cell that feeds its neighbour as the board's edge would.</summary>
public sealed class CreatorEmptyPanel : Panel;

/// <summary>A block that nothing breaks.</summary>
public sealed class FixedPanel : Panel;

/// <summary>Jam on the floor. Matches and blasts that touch it spread it, and it stays.</summary>
public sealed class JamPanel : Panel
{
    private const float FrameTime = 0.05f;

    public override void Create()
    {
        Run(Spread());
        Effects.JamEffect(CellPosition);
        Play(Clip.Jam);
        MissionApply();
    }

    protected override void OnPlaced(string? addInfo) => SetSprite(SpriteCount);

    private IEnumerator<Wait> Spread()
    {
        for (int look = 1; look <= SpriteCount; look++)
        {
            SetSprite(look);
            yield return Wait.Seconds(FrameTime);
        }
    }
}

/// <summary>A cell whose piece takes another colour after every move.</summary>
public sealed class MagicColorPanel : Panel
{
    private const float rotate_speed = 500;

    private readonly Rotate pointer = new() { Speed = -rotate_speed, Enabled = false };

    /// <summary>Whether the wheel of arrows spins. Stopping it puts it back upright.</summary>
    public bool IsRotate
    {
        get => pointer.Enabled;
        set
        {
            pointer.Enabled = value;
            if (!value)
            {
                pointer.Node.Rotation = 0;
            }
        }
    }

    protected override Node[] BuildLook(Node picture) => [picture, WorldPicture("panel_magic_color_pointer").With(pointer)];

    protected override void OnPlaced(string? addInfo) => IsRotate = false;
}

/// <summary>A machine that makes the pieces for the cell it feeds.</summary>
public sealed class CreatorPanel : Panel
{
    private Node sr_handle = null!;

    public override void AddAction()
    {
        sr_handle.KillTweens();
        sr_handle.Turned(0).RotateTo(-360, 0.5f).Eased(Ease.OutQuart);
    }

    protected override Node[] BuildLook(Node picture) => [picture, WorldPicture("panel_creator_handle").At(0.24f, 0.24f).As(out sr_handle)];

    /// <summary>Turns the spout toward the cell that takes its pieces from here.</summary>
    protected override void OnPlaced(string? addInfo)
    {
        sr_handle.Rotation = Body.Rotation = 0;
        for (DROP_DIR side = DROP_DIR.R; side >= DROP_DIR.U; side--)
        {
            if (m_Board[side] is { } neighbour && neighbour.Drop == m_Board && MayHoldPieces(neighbour))
            {
                neighbour.SetDropRotation(Body);
            }
        }
    }

    /// <summary>Asks the stage, since the cell's own panels may not be placed yet.</summary>
    private static bool MayHoldPieces(Board cell) =>
        !cell.m_CSD.panels[cell.Index].listinfo.Exists(static layer => layer.paneltype.IsPermanentBlock());
}
