namespace Brindlecove.Game;

/// <summary>Carries a truck's picture after the pointer, within the yard. It is carrying while its sprite is shown.</summary>
public sealed class CursorManager : Component, IPerFrame, IPointerHandler
{
    private const int NoTruck = -1;

    // The yard, in shares of the screen.
    private static readonly Vector2 YardFrom = new(0.15f, 0.2f);
    private static readonly Vector2 YardTo = new(0.85f, 0.73f);

    public Sprite mSprite = null!;
    public FoodTruckinfo? m_Item;

    /// <summary>The truck under the carried one.</summary>
    public int m_truckindex = NoTruck;

    static CursorManager() => App.OnBoot(() => instance = null);

    public static CursorManager? instance { get; private set; }

    public static void Clear() => Set("");

    /// <summary>Carries a piece of art; with the empty name, nothing.</summary>
    public static void Set(string spriteName)
    {
        if (instance is { } cursor)
        {
            cursor.mSprite.Name = spriteName;
            cursor.mSprite.Enabled = cursor.Node.Get<Collider>().Enabled = spriteName.Length > 0;
            cursor.OnFrame();
        }
    }

    public void OnFrame()
    {
        var onScreen = Vector2.Clamp(Input.PointerPosition / Display.Size, YardFrom, YardTo) * Display.Size;
        Node.LocalPosition = Vector2.Round(new Pointer(onScreen, default, default).In(Node.Parent!)).WithZ(0);
        m_truckindex = mSprite.Enabled ? TruckBelow() : NoTruck;
    }

    public void OnDrop(Node dragged)
    {
        Log.Info("OnDrop::::::::::::::::::::::::::");
        SoundManager.Instance.PlayEffect(Clip.ButtonClick);
        if (mSprite.Enabled && m_truckindex == NoTruck)
        {
            CarPortManager.Instance.CursorTruckDrop();
            Clear();
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => instance = null;

    private int TruckBelow() => CarPortManager.Instance.Trucks.Select(truck => truck.Node.Get<TruckScript>())
        .FirstOrDefault(area => area.Covers(Node.Position))?.Gettruckindex() ?? NoTruck;
}

/// <summary>The yard's ground: a tap on it makes the cursor let go.</summary>
public sealed class BGManager(CursorManager m_cursorManager) : Component, IPointerHandler
{
    void IPointerHandler.OnClick(Pointer pointer)
    {
        m_cursorManager.m_Item = null;
        CursorManager.Clear();
        Log.Info("BG Click:::::::::::::::::");
    }
}
