namespace Brindlecove.Game;

// The motion of a falling piece, and the masks that keep it from being seen outside the board on its way.
public partial class Item
{
    private const float BirthScale = 0.3f;
    private const float GrowTime = 0.13f;
    private const float LostDistance = 10;
    private const float PortalDistance = 0.2f;

    /// <summary>The still frames that a streak of slides survives.</summary>
    private const int StreakPatience = 2;

    private Pane? mask;
    private Routine? streakCheck;
    private int permissibleFrame;

    public ItemDrop m_ItemDrop { get; } = new();

    /// <summary>The piece is new and still growing; its fall waits for that.</summary>
    public bool m_CreateAnim { get; private set; }

    /// <summary>The cells this piece has fallen through since the board last settled.</summary>
    public int CellsTravelled { get; set; }

    public bool IsDropAnimCheck => streakCheck is { IsRunning: true };

    private Pane Mask => mask ??= Node.Add(new Pane());

    /// <summary>Forgets the falls of an earlier use.</summary>
    public void ResetFall()
    {
        m_ItemDrop.Reset();
        m_ItemDrop.consecutively = 0;
        m_CreateAnim = false;
        ForgetTravels();
        Unclip();
    }

    public void ForgetTravels() => m_WarpPassCount = CellsTravelled = 0;

    /// <summary>Shows only the part of the piece that is inside the cell, until <see cref="Unclip"/> or the end of its fall.</summary>
    public void ClipTo(Board cell) => Mask.WorldClip = cell.Area;

    /// <summary>Hides the parts of the piece that are over a hole.</summary>
    public void ClipAtHoles() => Mask.CutBy = Board.HoleMask;

    public void Unclip()
    {
        mask?.WorldClip = null;
        mask?.CutBy = 0;
    }

    /// <summary>Lets a new piece grow to full size before it falls.</summary>
    public void GrowIn()
    {
        m_CreateAnim = true;
        Run(Co_GrowIn());
    }

    /// <summary>Carries the piece's picture to where gravity has already put the piece.</summary>
    /// <param name="destination">In the world.</param>
    /// <param name="Create">The piece has just been spawned.</param>
    /// <param name="side">The move is a diagonal slide.</param>
    /// <param name="bd">The cell it falls into; null when it sinks into a portal.</param>
    /// <param name="onComplete">Called on arrival, unless the piece is removed first.</param>
    /// <param name="drop_Dir">The side it comes from.</param>
    public void DropAnim(Vector3 destination, bool Create, bool side, Board? bd, Action onComplete, DROP_DIR drop_Dir)
    {
        if (Node.IsLive)
        {
            Run(Co_ItemDrop(Node.Parent!.ToLocal(destination), Create, side, bd, onComplete, drop_Dir));
            return;
        }

        Log.Info($"{Node.Position}");
        Node.Position = destination;
        onComplete();
    }

    /// <summary>Counts one more slide of a streak, which lasts until the piece has stood still for a moment.</summary>
    public void StartDropAnimCheck()
    {
        m_ItemDrop.consecutively++;
        permissibleFrame = StreakPatience;
        if (!IsDropAnimCheck)
        {
            streakCheck = Run(DropAnimCheck());
        }
    }

    public void StopDropAnimCheck()
    {
        if (streakCheck is not null)
        {
            streakCheck.Stop();
            streakCheck = null;
            m_ItemDrop.consecutively = 0;
        }
    }

    private IEnumerator<Wait> DropAnimCheck()
    {
        while (permissibleFrame >= 0)
        {
            yield return Wait.EndOfFrame;
            permissibleFrame -= m_Board.m_DropAnim ? 0 : 1;
        }

        m_ItemDrop.consecutively = 0;
    }

    private IEnumerator<Wait> Co_GrowIn()
    {
        for (float time = 0; time < GrowTime; time += Clock.DeltaTime)
        {
            Node.SetScale(float.Lerp(BirthScale, 1, Ease.OutQuad.Apply(time / GrowTime)));
            yield return Wait.Frame;
        }

        Node.SetScale(1);
        m_CreateAnim = false;
    }

    private IEnumerator<Wait> Co_ItemDrop(Vector3 destination, bool create, bool side, Board? bd, Action onComplete, DROP_DIR drop_Dir)
    {
        while (m_CreateAnim)
        {
            yield return Wait.Frame;
        }

        if (side)
        {
            StartDropAnimCheck();
        }
        else
        {
            StopDropAnimCheck();
        }

        m_ItemDrop.Begin(create, side);
        Vector2 way = (destination - Node.LocalPosition).XY();
        var direction = new Vector3(way.Length() < 1e-5f ? Vector2.Zero : Vector2.Normalize(way), 0);
        while (!MoveOn(direction, destination, bd is null, drop_Dir))
        {
            yield return Wait.Frame;
        }

        // A bursting rainbow has risen above the board and stays there.
        Node.LocalPosition = m_ItemType == ItemType.Rainbow ? destination.WithZ(Node.LocalPosition.Z) : destination;
        Land(bd, side);
        onComplete();
    }

    /// <summary>Moves the piece for one frame and tells whether it has arrived.</summary>
    private bool MoveOn(Vector3 direction, Vector3 destination, bool intoPortal, DROP_DIR drop_Dir)
    {
        Vector3 position = Node.LocalPosition += direction * (Clock.DeltaTime * m_ItemDrop.Accelerate());
        float distance = (destination - position).XY().Length();
        if (distance > LostDistance)
        {
            Log.Error($"블록이 위로 이동 중이네...? {drop_Dir}");
            return true;
        }

        return ItemDrop.Arrive(drop_Dir, position, destination) || (intoPortal && distance <= PortalDistance);
    }

    private void Land(Board? cell, bool side)
    {
        Unclip();
        if (cell is null)
        {
            m_ItemDrop.Reset();
        }
        else if (cell.CheckLastDrop())
        {
            SoundManager.Instance.PlayEffect(Clip.Drop);
            m_ItemDrop.Reset();
        }
        else
        {
            m_ItemDrop.PassThrough(cell, side);
        }
    }
}
