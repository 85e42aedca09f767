/*
 * Builds the moving pieces that the map's props carry and the clouds that drift over some rows.
 * Build makes a prop's still art and hands it to AddParts, which picks pieces by kind and hangs
 * them on that body; only "cruise" skips this and goes straight to Cruise. Smoke, snow and
 * fireflies start from Emitter, and Drift spreads particles over an area. Fireflies and Beam also
 * pass through Light, which registers their drawables with the scene's daylight.
 */
namespace Brindlecove.Game;

// The moving parts of props: sails, smoke, lava, and what travels.
public sealed partial class MapProps
{
    private const int Gondolas = 8;
    /// <summary>
    /// Distance from the wheel's middle to each pin, in the wheel art's own units before the prop
    /// is scaled.
    /// </summary>
    private const float WheelRadius = 86;

    public static Node Clouds()
    {
        var group = new Cloud();
        // The same three nodes go to the Cloud component's list and, below, into the group as its
        // children.
        group.cloudlist.AddRange([
            Picture("map_cloud_1").At(-70, 0), Picture("map_cloud_2").At(60, -50), Picture("map_cloud_2").At(30, 90).Scaled(0.6f),
        ]);
        return Group("Clouds", group.cloudlist).At(-300, -250).Faded(0.92f).With(group).On(MapLayer.Sky);
    }

    /// <summary>
    /// A system that starts by itself and never runs out. Shedding does without it, because its
    /// petals must come in single bursts.
    /// </summary>
    private static ParticleSystem Emitter(string art, float rate, Spread size, Spread life, Spread speed, Spread direction) => new(art)
    {
        PlayOnEnable = true,
        Looping = true,
        Rate = rate,
        StartSize = size,
        Lifetime = life,
        Speed = speed,
        Direction = direction,
    };

    private static Node Smoke(Node chimney, float size)
    {
        // Everything follows from one size: for the bakery's 30, puffs start 24 to 30 large and
        // move at speed 27.
        var smoke = Emitter("map_puff", 1.6f, (size * 0.8f, size), 2.6f, size * 0.9f, (68, 88));
        smoke.SizeOverLife = Curve.Linear((0, 0.3f), (1, 1.3f));
        smoke.AlphaOverLife = Curve.Linear((0, 0.9f), (0.4f, 0.8f), (1, 0));
        return NodeOf(smoke).With(new UIParticleWidget(chimney.Get<Sprite>()));
    }

    /// <summary>
    /// Changes the system it is given and returns that same one, so calls can be nested. It
    /// replaces any AlphaOverLife set earlier.
    /// </summary>
    private static ParticleSystem Drift(ParticleSystem system, float width, float height)
    {
        system.Shape = EmitterShape.Box;
        system.ShapeSize = new Vector2(width, height);
        system.AlphaOverLife = Wobble.Swell(1, 0, 1);
        return system;
    }

    private static Node Lava()
    {
        // Blobs and bubbles are both made from this list, so entries with the same index in
        // LavaUps and LavaBubbles share a place.
        Vector2[] spots = [new(-52, 4), new(34, -24), new(6, 18), new(62, 4), new(-20, -26)];
        var lava = new csEffLava
        {
            minDelay = 0.5f,
            minSize = 0.7f,
            maxSize = 1.2f,
            bubbleScale = 1.6f,
            minTime = 0.8f,
            maxTime = 1.5f,
            LavaUps = [.. spots.Select(spot => Picture("map_lava_blob").At(spot.X, spot.Y))],
            LavaBubbles = [.. spots.Select(spot => Picture("map_lava_bubble").At(spot.X, spot.Y))],
        };
        return Group("Lava", [.. lava.LavaUps, .. lava.LavaBubbles]).With(lava).On(MapLayer.Lights);
    }

    private static Node Axe()
    {
        var chips = Kit.Confetti(6);
        (chips.Palette, chips.StartColor) = (null, Color.Hex(0xF0C890));
        (chips.Speed, chips.StartSize, chips.Lifetime, chips.Gravity) = ((80, 170), (4, 7), 0.6f, 420);
        var effect = new AxeEffect(new ParticleManager(chips));
        var axe = Picture("map_axe").At(-40, 20);
        // Rests for 1.4 seconds, lifts to 55 degrees by 2.1 and falls back within 0.12. It starts
        // and ends at 0, so the loop has no jump, and since the clip is as long as the curve, the
        // chips fly as the axe lands.
        var swing = Curve.Smooth((0, 0), (1.4f, 0), (2.1f, 55), (2.22f, 0));
        var animator = new Animator(
            new AnimationClip("Chop", swing.Length) { Loop = true }.Track(swing, angle => axe.Rotation = angle).AtEnd(effect.PlayParticle));
        return Group("Axe", axe, NodeOf(chips).At(0, 26)).With(animator, new WorldMapAnimSelecter(animator, "Chop"), effect);
    }

    private static Node Shedding(Color color)
    {
        var plant = new csEffPlant();
        // A burst of four petals, not set to play on its own: the Gust clip below calls playEff
        // once in each loop.
        var petals = Drift(new ParticleSystem("map_petal") { Burst = 4, Lifetime = 2.4f, StartSize = 10, StartColor = color }, 60, 30);
        (petals.Speed, petals.Direction, petals.Spin) = ((22, 40), (280, 330), (-160, 160));
        // Drawn once per plant, from 5 to 14 seconds, with the gust at a random moment inside it,
        // so that neighbouring trees do not shed in step.
        float pause = Chance.Decor.Range(5f, 14f);
        var gusts = new Animator(new AnimationClip("Gust", pause) { Loop = true }.Event(Chance.Decor.Range(0, pause), plant.playEff));
        return NodeOf(petals).At(0, 56).With(plant, gusts).On(MapLayer.Sky);
    }

    private static Node Snowfall() => NodeOf(Drift(Emitter("map_puff", 7, (6, 10), 5, (28, 48), (250, 280)), 520, 420)).On(MapLayer.Sky);

    /// <summary>
    /// Matches the whole kind, where MotionsOf looks only at the word before the first underscore;
    /// so "tree_blossom" sheds petals and "tree_apple" gets nothing. The parts hang on the body
    /// rather than on the prop's outer group, so their offsets scale and flip with it. A kind not
    /// listed gets an empty array.
    /// </summary>
    private void AddParts(string kind, Node body) => body.Holding(kind switch
    {
        "windmill" => [Picture("map_sails").At(0, 122).With(new Rotate { Speed = -28 })],
        "wheelstand" => [FerrisWheel().At(0, 124)],
        "lighthouse" => [Beam().At(-10, 208)],
        "flagpole" => [Picture("map_flag").At(0, 72).With(new Reverse { DelayTime = 4, RepeatTime = 0.4f, IsLoop = true })],
        "stump" => [Axe()],
        "bakery" => [Smoke(body, 30).At(38, 174)],
        "oven" => [Smoke(body, 28).At(22, 106)],
        "volcano" => [Smoke(body, 56).At(0, 176)],
        "vent" => [Smoke(body, 22).At(0, 36)],
        "cabin" => [Smoke(body, 24).At(28, 110)],
        "lava_pool" => [Lava()],
        "bay" or "cove" or "cliff_bay" => [Kit.Twinkles(160, 180).At(-20, 0).Faded(0.7f)],
        "lake" or "pond" or "shroomhouse" or "tent" or "menhirs" => [Fireflies().At(0, 40)],
        "chalet" or "rink" or "castle" => [Snowfall().At(0, 200)],
        "tree_blossom" => [Shedding(Color.Hex(0xFFC4DC))],
        "tree_maple" => [Shedding(Color.Hex(0xFF8A3C))],
        _ => Array.Empty<Node>(),
    });

    /// <summary>A boat that sails round an oval. An unseen pilot follows the path and turns with it; the boat stays upright.</summary>
    private Node Cruise(float halfWidth, float halfHeight)
    {
        // Nine points at 45 degree steps, the ninth equal to the first because of i % 8, which
        // closes the oval. With 70 and 45 the path starts at (70, 0), passes (0, 45) and comes
        // back to (70, 0).
        var path = new MotionPath
        {
            controlPoints =
                [.. Enumerable.Range(0, 9).Select(i => (Vectors.FromAngle(i % 8 * 45) * new Vector2(halfWidth, halfHeight)).WithZ(0))],
        };
        path.Init();
        path.Rebuild();
        var pilot = NodeOf(new FollowMotionPath { motionPath = path, speed = 20, loop = true, startPosition = 0.15f });
        // The tween ignores its time and only serves to run again and again. The factor -3 with
        // the clamp keeps the boat at full width for most headings: at 0 degrees the scale is -1,
        // at 80 about -0.52, at 90 it passes 0 and the boat turns over to face the other way.
        var heading = new WidgetTween(1, (node, _) => node.Scale = new(Math.Clamp(Vectors.FromAngle(pilot.Rotation).X * -3, -1, 1), 1))
        {
            PingPong = true,
        };
        // The 0.9 scale and the swaying belong to the art inside, because heading overwrites the
        // scale of the outer group.
        var boat = Group("Boat", Art("boat_blue", stands: true).Scaled(0.9f).Swaying(3)).With(new Follow { FollowObj = pilot }, heading);
        return Group("Cruise", pilot, boat).With(path).On(MapLayer.Props);
    }

    private Node Fireflies() => Light(NodeOf(Drift(Emitter("ui_glow", 4, (16, 28), 3, (6, 18), (0, 360)), 320, 260)));

    /// <summary>
    /// The cosine runs from 1 through 0 to -1 and back, so the beam narrows, vanishes and opens
    /// mirrored, as if it swept round.
    /// </summary>
    private Node Beam() => Group("Beam", Light(Picture("map_beam")))
        .With(new WidgetTween(4, (node, t) => node.Scale = new Vector2(MathF.Cos(t * MathF.PI), 1)) { PingPong = true });

    /// <summary>
    /// Gondolas are siblings of the turning wheel, not its children, and only follow pins fixed to
    /// it; so they go round without tilting.
    /// </summary>
    private Node FerrisWheel()
    {
        var wheel = Art("wheel", stands: false).With(new Rotate { Speed = 10 });
        // With eight gondolas, pin 2 lies at 90 degrees, at (0, 86). Running this query is what
        // adds the pins to the wheel, so ToList runs it here, once.
        var pins = Enumerable.Range(0, Gondolas).Select(i => Vectors.FromAngle(360f * i / Gondolas) * WheelRadius)
            .Select(place => wheel.Add(Group("Pin").At(place.X, place.Y))).ToList();
        return Group("Wheel", [wheel, .. pins.Select(pin => Picture("map_gondola").With(new Follow { FollowObj = pin }))]);
    }
}
