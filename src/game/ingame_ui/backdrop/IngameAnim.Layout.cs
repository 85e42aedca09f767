namespace Brindlecove.Game;

// One opaque picture of the cove, by day or by night, and a few small things that move on it. A window wider than the picture also shows
// the coast and the sea on either side of it, drawn for the purpose.
public sealed partial class IngameAnim
{
    /// <summary>Below the match camera's, so that the board lies on the cove.</summary>
    private const int CameraDepth = -10;

    /// <summary>The cove's own picture, and each margin beside it: enough for a 21:9 window.</summary>
    private const float CoveWidth = 960, MarginWidth = 1000;

    private const string DayMargin = "match_day_", NightMargin = "match_night_";

    private static readonly Color Moonlight = Color.Hex(0x7A84C8);
    private static readonly Vector3 MoonStart = new(330, 800, 0), MoonVisitPivot = new(110, 375, 0);

    /// <summary>The stone head sinks for a second and rises for another.</summary>
    private static readonly Curve Bob = new(new(0, 0, 0, -10), new(1, -5, 0, 10), new(2, 0));

    private static readonly (float X, float Y)[] StarPlaces =
        [(-215, 415), (-130, 400), (-28, 392), (42, 366), (196, 410), (160, 352), (-380, 500), (390, 470), (-120, 640), (200, 660)];

    private static readonly (float X, float Y)[] GlintPlaces =
        [(-250, 215), (-60, 262), (205, 235), (290, 60), (-295, -60), (-225, -320), (250, -270), (10, -355), (-390, 130), (385, -110)];

    internal Sprite SkySprite = null!;
    internal readonly Sprite[] LightSprite = new Sprite[2];

    /// <summary>The margins' pictures, which turn with the cove's own; none where the window is no wider than the cove.</summary>
    private readonly List<Sprite> dayMargins = [], nightMargins = [];
    internal readonly WidgetTween[] TweenLight = [.. StarPlaces.Select((place, i) => Star(place, 0.9f + 0.17f * i))];
    internal Animator Dino = null!;
    private readonly WidgetTween MoaiObj = new(Bob.Length, (node, t) => node.At(0, Bob.Evaluate(t * Bob.Length))) { Enabled = false };
    private readonly WidgetTween MoonTween =
        new(DuskSeconds, (node, t) => node.LocalPosition = Vector3.Lerp(MoonStart, MoonVisitPivot, t)) { Ease = Ease.OutSine };

    /// <summary>What is drawn in daylight colours, and darkens with the cove.</summary>
    private Sprite[] daylit = [];

    public static Node Build()
    {
        var cove = new IngameAnim();
        var life = Group("Life",
            Group("Clouds", Cloud(402, 0.55f, 150, start: 0.42f), Cloud(470, 0.8f, 110, start: 0.75f), Cloud(610, 1, 130, start: 0.2f)),
            Gull(385, 1, start: 0.35f), Gull(372, 0.7f, start: 0.31f),
            Group("StoneHead", Picture("match_stone_head", 36).With(cove.MoaiObj)).At(218, 352),
            Group("Boat", Picture("match_boat", 44).Swaying(3)).At(-20, 330).Playing(n =>
                n.LocalMoveXTo(150, 50).Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true)),
            cove.Dinosaur().At(22, 314));
        cove.daylit = [.. life.AllBelow<Sprite>()];
        return Group("Backdrop",
            Picture(out cove.SkySprite, "match_day"),
            Picture(out cove.LightSprite[0], "match_night"),
            Group("Margins", cove.Margins()),
            Group("Scenery",
                Group("Stars", cove.TweenLight.Select(star => star.Node)),
                Picture("match_moon").With(cove.MoonTween).Hidden(),
                Group("Glints", GlintPlaces.Select((place, i) => Glint(place, 1.4f + 0.23f * i))),
                life,
                Picture(out cove.LightSprite[1], "match_beacon").At(279, 403).Playing(n =>
                    n.ScaleTo(new Vector2(0.15f, 1), 2).Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true))
            ).At(0, -MatchScreen.BannerStrip)
        ).With(new Camera { Size = 1, Depth = CameraDepth, Background = Color.Hex(0x1F7FC0) }, cove);
    }

    /// <summary>Whether the art is one of the margins' pictures and this window, no wider than the cove, never shows them.</summary>
    public static bool IsUnshownMargin(string art) =>
        !HasMargins && (art.StartsWith(DayMargin, StringComparison.Ordinal) || art.StartsWith(NightMargin, StringComparison.Ordinal));

    private static bool HasMargins => Kit.VisibleSize.X > CoveWidth;

    private IEnumerable<Node> Margins()
    {
        if (!HasMargins)
        {
            yield break;
        }

        foreach (var (side, name) in new[] { (-1, "left"), (1, "right") })
        {
            float x = side * (CoveWidth + MarginWidth) / 2;
            yield return Picture(out var day, DayMargin + name).At(x, 0);
            yield return Picture(out var night, NightMargin + name).At(x, 0);
            dayMargins.Add(day);
            nightMargins.Add(night);
        }
    }

    private static WidgetTween Star((float X, float Y) place, float seconds) => Picture("match_twinkle").At(place.X, place.Y).Hidden()
        .Add(new WidgetTween(seconds, (node, t) => node.Alpha = t) { Ease = Ease.InOutSine, PingPong = true });

    private static Node Glint((float X, float Y) place, float seconds) => Picture("match_glint").At(place.X, place.Y).Faded(0)
        .Playing(n => n.FadeTo(0.55f, seconds).Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true));

    private static Node Cloud(float y, float scale, float seconds, float start) =>
        Crossing(Picture("match_cloud").Scaled(scale).Faded(0.85f), y, seconds, start);

    private static Node Gull(float y, float scale, float start) => Crossing(Picture("match_gull", 26 * scale).Playing(n =>
        n.ScaleTo(new Vector2(1, 0.35f), 0.4f * scale).Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true)), y, 46, start);

    /// <summary>Crosses the whole picture again and again, starting at a share of the way.</summary>
    private static Node Crossing(Node part, float y, float seconds, float start) => part.Playing(n =>
        Tween.Value(n, start, start + 1, seconds, t => n.At(1120 * (t % 1) - 560, y)).Eased(Ease.Linear).Loops(Tween.Forever));

    private Node Dinosaur()
    {
        var body = Picture(out var sprite, "match_dino", 84);
        var paddle = new AnimationClip("Paddle", 3) { Loop = true }
            .Track(Curve.Smooth((0, 0), (0.75f, 3), (1.5f, 0), (2.25f, 3), (3, 0)), y => body.At(0, y))
            .Track(Curve.Smooth((0, -2), (1.5f, 3), (3, -2)), angle => body.Rotation = angle)
            .Event(0, () => sprite.Name = "match_dino");
        var doze = new AnimationClip("Doze", 4) { Loop = true }
            .Track(Curve.Smooth((0, 0), (2, -3), (4, 0)), y => body.At(0, y))
            .Event(0, () => sprite.Name = "match_dino_asleep");
        Dino = new Animator(paddle, doze).When(DinoAsleep, doze.Name).When(DinoAsleep, paddle.Name, value: false);
        return Group("Dino", body).With(Dino);
    }
}
