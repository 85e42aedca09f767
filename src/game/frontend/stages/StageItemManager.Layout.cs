namespace Brindlecove.Game;

public sealed partial class StageItemManager
{
    // The list's panel is the screen between the map's beam at the top and its shelf of buttons at the bottom, which a tall screen
    // raises by its margin. Both are laid out in the interface's units, which on a tall screen are a little larger or smaller than the map's.
    private const int BeamHeight = 96;
    private const int ShelfHeight = 120;

    private int RowsInUse => visibleHeight / RowHeight + 2;

    /// <summary>The scrolling list. The rows are added to <paramref name="content"/>, and whatever else it holds scrolls with them.</summary>
    public static Node Build(Node content)
    {
        var list = new StageItemManager { visibleHeight = (int)Kit.VisibleSize.Y };
        list.m_Scroll = new ScrollView(content, ScrollDirection.Down) { WheelStep = RowHeight / 2 };

        // Until the interface is laid out, the panel is taken to lie between a beam and a shelf on the screen's edges.
        list.ScrollInitialize(list.visibleHeight - BeamHeight - ShelfHeight);
        return Group(nameof(StageItemManager),
            content.Holding(NodeOf(out list.m_ContentRoot, new WrappedRows(list.m_Scroll, RowHeight) { RowCount = RowCount })),
            BuildMarker().As(out list.PlayableStageInstance).Hidden(),
            BreakableStage.Build(out list.BreakableStageInstance)
        ).At(0, (ShelfHeight - BeamHeight) / 2f).With(list, list.m_Scroll, new Collider { Size = Kit.VisibleSize * 2 });
    }

    /// <summary>Centres the list on its panel, as the interface has laid out the beam and the shelf, and sets the range for the panel's height.</summary>
    public void ScrollInitialize()
    {
        var hud = WorldMapUI.instance;
        float screen = Node.FindAbove<UiRoot>()!.VisibleSize.Y, unit = screen / hud.Node.FindAbove<UiRoot>()!.VisibleSize.Y;
        float top = BeamHeight * unit, bottom = (ShelfHeight + hud._WorldMapBottomAnchor.LocalPosition.Y) * unit;
        Node.LocalPosition = new Vector3(0, (bottom - top) / 2, 0);
        ScrollInitialize(screen - top - bottom);
    }

    /// <summary>The pin with the cat's face.</summary>
    public static Node BuildPin()
    {
        var face = Group("Face", Picture("marker_cat"), Picture("marker_blink").As(out var lids).Hidden()).At(0, 12);
        AnimationClip Fidget(string name, float seconds, Action<float> show) =>
            new AnimationClip(name, seconds) { Next = CharacterIdle.RestState }.Track(Curve.Linear((0, 0), (seconds, 1)), show);
        static float Swing(float t, int times) => MathF.Sin(t * times * MathF.PI);
        var animator = new Animator(
            new AnimationClip(CharacterIdle.RestState, 0.1f)
                .Event(0, () => (lids.Active, face.Rotation, face.Scale) = (false, 0, Vector2.One)),
            Fidget("Eye", 0.5f, t => lids.Active = Swing(t, 3) > 0),
            Fidget("mouth", 0.6f, t => face.Scale = new Vector2(1, 1 + 0.08f * Swing(t, 4))),
            Fidget("Idle", 1.2f, t => face.Rotation = 10 * Swing(t, 2)),
            Fidget("ear_move", 0.5f, t => face.Rotation = 5 * Swing(t, 6)),
            Fidget("face", 0.9f, t => lids.Active = t < 1),
            Fidget("weapon", 0.5f, t => face.SetScale(1 + 0.2f * Swing(t, 1))));
        return Picture("marker_pin").Holding(face).With(animator, new CharacterIdle());
    }

    private static Node BuildMarker() => Group("Marker", BuildPin().At(0, 82).Bobbing(10, 0.6f)).Popping().On(MapLayer.Marker);
}
