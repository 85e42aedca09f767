namespace Brindlecove.Game;

// Small endless motions and glitter, so that nothing on a screen stands quite still.
public static partial class Kit
{
    /// <summary>Swells and shrinks a little: for the button to press next.</summary>
    public static Node Pulsing(this Node part, float by = 0.04f) =>
        part.Playing(n => n.ScaleTo(n.Scale * (1 + by), 0.7f).Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true));

    public static Node Bobbing(this Node part, float height = 8, float seconds = 1.2f) =>
        part.Playing(n => n.LocalMoveYTo(height, seconds).Relative().Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true));

    /// <summary>Rocks to both sides of its own angle.</summary>
    public static Node Swaying(this Node part, float degrees = 4, float seconds = 1.4f) => part.Playing(n =>
        Tween.Value(n, n.Rotation - degrees, n.Rotation + degrees, seconds, angle => n.Rotation = angle)
            .Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true));

    /// <summary>Springs up from nothing whenever it is shown.</summary>
    public static Node Popping(this Node part, float delay = 0) => part.Playing(n =>
    {
        var rest = n.Scale;
        n.SetScale(0);
        return n.ScaleTo(rest, 0.3f).Eased(Ease.OutBack).Delayed(delay);
    });

    /// <summary>A slowly turning sunburst, to go behind a prize.</summary>
    public static Node Rays(float size) =>
        Picture("ui_rays", size).Playing(n => n.RotateTo(-360, 24).Eased(Ease.Linear).Loops(Tween.Forever));

    /// <summary>Twinkles that come and go in an area.</summary>
    public static Node Twinkles(float width, float height) => NodeOf(new ParticleSystem("ui_sparkle")
    {
        PlayOnEnable = true,
        Looping = true,
        Rate = 5,
        Lifetime = (0.6f, 1),
        StartSize = (20, 42),
        Shape = EmitterShape.Box,
        ShapeSize = new Vector2(width, height),
        SizeOverLife = Curve.Smooth((0, 0), (0.5f, 1), (1, 0)),
        AlphaOverLife = null,
    }, "Twinkles");

    /// <summary>A fountain of confetti for each <see cref="ParticleSystem.Play"/>.</summary>
    public static ParticleSystem Confetti(int pieces = 36) => new("ui_confetti")
    {
        Burst = pieces,
        Lifetime = (1, 1.6f),
        Speed = (350, 900),
        Direction = (50, 130),
        Gravity = 800,
        Drag = 1.6f,
        StartSize = (12, 20),
        StartRotation = (0, 360),
        Spin = (-500, 500),
        Palette = Palette.Festive,
    };

    /// <summary>A ring of golden sparks for each <see cref="ParticleSystem.Play"/>.</summary>
    public static ParticleSystem Sparks(int count = 16) => new("ui_sparkle", "ui_star")
    {
        Burst = count,
        Lifetime = (0.4f, 0.8f),
        Speed = (220, 460),
        Drag = 3,
        StartSize = (16, 38),
        Spin = (-300, 300),
    };
}
