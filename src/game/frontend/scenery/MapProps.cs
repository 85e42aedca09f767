namespace Brindlecove.Game;

/// <summary>
/// Builds the map's props. A kind's art is "map_KIND", standing on a foot <see cref="FootMargin"/> above its lower edge unless it lies
/// flat. Art named "map_KIND_lit", one margin larger all round, is what shines of it at night.
/// </summary>
public sealed partial class MapProps(StageAnim daylight, AnimationManager director)
{
    /// <summary>What a kind's art is named by: this, then the kind.</summary>
    public const string ArtPrefix = "map_";

    private const float FootMargin = 24;
    private const string Ripple = "Ripple";
    private const string Glint = "Glint";

    /// <summary>The z of a prop, by which those lower on the map cover those behind them.</summary>
    public static float DepthAt(float y) => y / 1000;

    public Node Build(string kind, float scale, bool flip)
    {
        if (kind == "cruise")
        {
            return Cruise(70, 45).Scaled(scale);
        }

        var layer = LayerOf(kind);
        var body = Art(kind, stands: layer == MapLayer.Props).Scaled(flip ? -scale : scale, scale);
        var prop = Group(kind, body);
        AddParts(kind, body);
        if (prop.With(MotionsOf(kind)).FindBelow<WorldObjectAnimation>() is { } animation)
        {
            director.Add(animation);
        }

        return prop.On(layer);
    }

    /// <summary>The effects that decorations borrow from the director.</summary>
    public Node SharedEffects()
    {
        var effects = Group("Effects", BuildRipple(), BuildGlint());
        director.EarlyEffectActors.AddRange(effects.AllBelow<MyTweenerActor>());
        return effects;
    }

    private static MapLayer LayerOf(string kind) => kind switch
    {
        "bay" or "cove" or "pond" or "lake" or "rink" or "lava_pool" or "plaza" or "wheat" or "tulips" or "river" or "lava_river" =>
            MapLayer.Flat,
        _ when kind.StartsWith("cliff_", StringComparison.Ordinal) => MapLayer.Flat,
        "stairs" or "bridge" => MapLayer.Crossing,
        _ => MapLayer.Props,
    };

    /// <summary>The small motions by which a kind comes alive.</summary>
    private static Component[] MotionsOf(string kind) => kind.Split('_')[0] switch
    {
        "boat" or "buoy" or "duck" => [Afloat(3, 1.2f), Sway(3, 1.4f)],
        "dino" or "whale" => [Afloat(7, 1.5f, loops: true)],
        "airballoon" => [new Dounce { UpMove = 14, DownMove = 14, RepeatTime = 2, IsLoop = true }],
        "frog" or "rabbit" or "penguin" or "baker" =>
            [new Jump { UpMove = 18, DownMove = 18, RepeatTime = 0.3f, IsCantLoop = true }, Squash(0.1f)],
        "sheep" or "gull" or "crab" => [new Reverse { DelayTime = Chance.Decor.Range(3f, 7f), RepeatTime = 0.2f }],
        "house" or "bakery" or "hut" or "stall" or "van" or "teapot" or "shroomhouse" or "snowman" or "scoop" or "toadstools" or "signpost" =>
            [Squash(0.2f)],
        "campfire" => [new Spring { MinScale = 0.88f, RepeatTime = 0.25f, IsLoop = true }],
        "palm" or "sunflowers" or "reeds" or "hatchling" or "scarecrow" or "balloons" or "parasol" => [Sway(3, 1.6f)],
        "crystal" => [new EffectActpr { EffectName = Glint }],
        "lotus" or "lilypads" => [new csLotusAnim { delay = 1, minMoveRange = 1, maxMoveRange = 2, minTime = 2, maxTime = 4 }],
        _ => [],
    };

    private static Dounce Afloat(float dip, float seconds, bool loops = false) =>
        new() { UpMove = dip, DownMove = dip, RepeatTime = seconds, RandomStartDelay = true, EffectName = Ripple, IsLoop = loops };

    private static Rocking Sway(int degrees, float seconds) => new() { RotateZ_Max = degrees, RotateZ_Min = -degrees, RepeatTime = seconds };

    private static Spring Squash(float seconds) => new() { MinScale = 0.92f, RepeatTime = seconds, IsCantLoop = true };

    private static Node BuildRipple() => Effect(Ripple, BuildRipple, Picture("map_ripple"), 1.2f, (node, t) =>
    {
        node.SetScale(0.5f + t);
        node.Alpha = 1 - t;
    }).On(MapLayer.Crossing);

    private static Node BuildGlint() => Effect(Glint, BuildGlint, Picture("ui_sparkle").At(6, 56), 2.4f, (node, t) =>
    {
        node.SetScale(MathF.Sin(Math.Min(t * 3, 1) * MathF.PI));
        node.Rotation = 270 * t;
    }).On(MapLayer.Lights);

    private static Node Effect(string name, Func<Node> copy, Node picture, float seconds, Action<Node, float> show)
    {
        picture.Get<Sprite>().Enabled = false;
        return Group(name, picture.With(new WidgetTween(seconds, show))).With(new MyTweenerActor { IsPublicObj = true, Copy = copy });
    }

    private Node Art(string kind, bool stands)
    {
        Node Layer(string art, float foot)
        {
            var node = Picture(out var sprite, art);
            sprite.Pivot = new Vector2(0.5f, stands ? foot / sprite.Height : 0.5f);
            return node;
        }

        var picture = Layer(ArtPrefix + kind, FootMargin);
        string lit = $"{ArtPrefix}{kind}_lit";
        return Resources.HasArt(lit) ? picture.Holding(Light(Layer(lit, 2 * FootMargin))) : picture;
    }

    /// <summary>Makes a drawable one of the lights that come on at night.</summary>
    private Node Light(Node part)
    {
        daylight.AddLight(part.Get<Drawable>());
        return part.On(MapLayer.Lights);
    }
}
