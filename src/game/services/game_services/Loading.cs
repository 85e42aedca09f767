using static Brindlecove.Game.Kit;

namespace Brindlecove.Game;

/// <summary>The look of the busy overlay.</summary>
public enum LoadingType
{
    Circle,
    Icon,
}

/// <summary>The busy overlay, which covers the screen while a store or cloud operation runs.</summary>
public sealed class Loading : Component
{
    private const int AbovePopups = 5000;

    private Node root = null!;
    private Node loading1 = null!;
    private Node loading2 = null!;

    static Loading() => App.OnBoot(() => Instance = null!);

    public static Loading Instance { get; private set; } = null!;

    public bool m_isShow { get; private set; }

    /// <summary>The overlay, for the interface's root.</summary>
    public static Node Build()
    {
        var overlay = new Loading();
        var ring = Picture("busy_ring").Playing(n => n.RotateTo(-360, 1.1f).Eased(Ease.Linear).Loops(Tween.Forever));
        return NodeOf(overlay).With(new Pane { Depth = AbovePopups }).Holding(
            Group("Overlay", Dimmer(), ring.As(out overlay.loading1), Picture("busy_cloud").Bobbing(14, 0.4f).As(out overlay.loading2))
                .As(out overlay.root).Hidden());
    }

    public void SetShow(bool v, LoadingType type = LoadingType.Circle)
    {
        m_isShow = v;
        loading1.Active = type == LoadingType.Circle;
        loading2.Active = type == LoadingType.Icon;
        root.Active = v;
    }

    protected override void OnCreate() => Instance = this;
}
