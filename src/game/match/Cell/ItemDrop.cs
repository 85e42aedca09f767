namespace Brindlecove.Game;

/// <summary>
/// A piece's falling speed, in world units a second. It is kept from cell to cell, so a long fall keeps gathering pace,
/// and it grows by a fixed amount each frame.
/// </summary>
public sealed class ItemDrop
{
    public const float C_StartSpeed = 8.8f;
    public const float E_StartSpeed = 0.5f;

    private const float TopSpeed = 20;
    private const float CreatedGrowth = 0.03f;
    private const float Growth = 0.08f;
    private const float SlideBaseSpeed = 2.4f;

    /// <summary>The speed of a new piece during its entry fall.</summary>
    public float C_Speed { get; private set; } = C_StartSpeed;

    /// <summary>The speed of any other fall.</summary>
    public float E_Speed { get; private set; } = E_StartSpeed;

    public float Accel { get; private set; }

    /// <summary>The diagonal slides of the current streak; each starts faster than the last.</summary>
    public int consecutively { get; set; }

    public bool CreateDrop { get; private set; }

    /// <summary>The piece is falling into the first cell of its way, where the growth itself grows.</summary>
    public bool FirstBoardDrop { get; private set; } = true;

    /// <summary>Whether a piece coming from that side has reached or passed its destination.</summary>
    public static bool Arrive(DROP_DIR drop_Dir, Vector3 position, Vector3 destination) => drop_Dir switch
    {
        DROP_DIR.U => destination.Y >= position.Y,
        DROP_DIR.D => destination.Y <= position.Y,
        DROP_DIR.L => destination.X <= position.X,
        DROP_DIR.R => destination.X >= position.X,
        _ => false,
    };

    public void Reset() => (Accel, C_Speed, E_Speed, CreateDrop, FirstBoardDrop) = (0, C_StartSpeed, E_StartSpeed, false, true);

    public void Copy(ItemDrop other) =>
        (Accel, C_Speed, E_Speed, CreateDrop, FirstBoardDrop, consecutively) =
        (other.Accel, other.C_Speed, other.E_Speed, other.CreateDrop, other.FirstBoardDrop, other.consecutively);

    public void Begin(bool create, bool side)
    {
        CreateDrop |= create;
        E_Speed = side ? consecutively + SlideBaseSpeed : E_Speed;
    }

    /// <summary>The speed for one more frame.</summary>
    public float Accelerate()
    {
        if (CreateDrop)
        {
            Accel += CreatedGrowth;
            return C_Speed = Math.Min(C_Speed + Accel, TopSpeed);
        }

        Accel += FirstBoardDrop ? Growth : 0;
        return E_Speed = Math.Min(E_Speed + (FirstBoardDrop ? Accel : Growth), TopSpeed);
    }

    /// <summary>The piece has reached <paramref name="cell"/> and will fall on from there.</summary>
    public void PassThrough(Board cell, bool side)
    {
        FirstBoardDrop = false;
        if (side)
        {
            (Accel, CreateDrop) = (0, false);
        }
        else if (CreateDrop && cell.GravityReference().Exists(static receiver => receiver.IsItemExist))
        {
            // It has caught up with the column and goes on at the column's pace.
            Reset();
        }
    }
}
