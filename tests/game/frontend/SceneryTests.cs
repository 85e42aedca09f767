/*
 * Steps the game's clock and reads the moving parts of the map: the night sky, idle decorations,
 * springs and jumps, followers on paths, clouds and lava. The tests of the sky and of the
 * director's picking boot the whole map through OpenMap. The others hand a small tree to Show,
 * which adds it to an empty scene and runs one frame. Seconds stepped within a test add up, so
 * moving or changing one step shifts every later reading.
 */
using Brindlecove.Game;

namespace Brindlecove.Tests.FrontEnd;

public sealed class SceneryTests : MapTest
{
    [Fact]
    public void NightFallsAfterAMinuteThenTheLightsComeOnAndMorningPutsThemOut()
    {
        OpenMap(2);
        var sky = Scenes.Find<StageAnim>()!;
        // A switched-off night sprite counts as no dusk whatever its alpha, and a light counts as
        // lit only at full alpha, not while it fades.
        float Dusk() => sky.NightSprite[0].Enabled ? sky.NightSprite[0].Node.Alpha : 0;
        int Lit() => sky.LightSprite.Count(light => light is { Enabled: true, Node.Alpha: 1 });

        // OpenMap has already spent a second, so the readings fall at about 65, 77 and 131
        // seconds, and the visit to the trucks at about 183.
        Game.StepSeconds(64);
        Assert.Equal(0.5, Dusk(), tolerance: 0.05);
        Assert.Equal(0, Lit());
        Game.StepSeconds(12);
        Assert.Equal((1, sky.LightSprite.Count), (Dusk(), Lit()));
        Game.StepSeconds(54);
        Assert.Equal((0, 0), (Dusk(), Lit()));

        // Coming back in the middle of dusk finds the night complete.
        Game.StepSeconds(52);
        Game.Click("FoodTrucks");
        Game.Click("BackToMap");
        Assert.Equal((1, sky.LightSprite.Count), (Dusk(), Lit()));
    }

    [Fact]
    public void TheDirectorGoesOnPickingNearIdleDecorationsAfterTheMapWasHidden()
    {
        OpenMap(10);
        Game.Click("FoodTrucks");
        Game.Click("BackToMap");
        var director = AnimationManager.Instance!;
        // The list is taken once, so the wait below watches the very decorations that were near at
        // this moment.
        var near = director.FIndNearObject().ToList();

        Assert.All(near, decoration => Assert.True(!decoration.IsLoop && Math.Abs(decoration.Node.Position.Y) < 1.3f));
        Game.StepUntil(() => near.Exists(decoration => decoration.IsPlay), 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 1)]
    public void AtMostOneAnimationOfAnObjectLoops(int ninths, int looping)
    {
        // The director lists only the first animation, beside a null it has to pass over, yet its
        // choice must reach all three on the same node. With 9 one loops and the other two are
        // barred from looping; with 0 none loops and none is barred.
        WorldObjectAnimation[] animations = [new Spring(), new Reverse(), new Rocking()];
        var director = new AnimationManager { RandomLoop = true, LoopPercent = ninths, AnimationObjs = { animations[0], null } };
        Show(() => Group("Map", Group("Sheep").With(animations)).With(director));

        Assert.Equal((looping, 2 * looping), (animations.Count(a => a.IsLoop), animations.Count(a => a.IsCantLoop)));
    }

    [Fact]
    public void BouncesAndJumpsNeverDriftAndEndWhereTheyBeganWhenHidden()
    {
        var (boat, frog) = (new Dounce { IsLoop = true, RandomStartDelay = true }, new Jump { IsLoop = true, DelayTime = 0 });
        // Both start at height 100. The frog's node also carries a quickly repeating spring, which
        // must not disturb the jump.
        var map = Show(() => Group("Map", NodeOf(boat).At(0, 100), NodeOf(frog).With(new Spring { RepeatTime = 0.05f }).At(0, 100)));
        List<(float Boat, float Frog)> heights = [];
        for (int frame = 0; frame < 3000; frame++)
        {
            Game.Step();
            heights.Add((boat.Node.LocalPosition.Y, frog.Node.LocalPosition.Y));
        }

        // The limits are compared exactly: the boat dips 5 below its start and the frog rises 10
        // above it. An error carried from one bounce to the next would show in 3000 frames.
        Assert.Equal((95, 100), (heights.Min(h => h.Boat), heights.Max(h => h.Boat)));
        Assert.Equal((100, 110), (heights.Min(h => h.Frog), heights.Max(h => h.Frog)));

        // The map is hidden while the boat is in mid-bounce, so the height of 100 found afterwards
        // has to come from the hiding.
        Game.StepUntil(() => boat.Node.LocalPosition.Y is > 96 and < 99);
        map.Active = false;
        Game.StepSeconds(2);
        Assert.Equal((100, false), (boat.Node.LocalPosition.Y, boat.IsPlay));
    }

    [Fact]
    public void ASpringSquashesAndBackWhileAReverseTurnsToAndFro()
    {
        var (spring, reverse) = (new Spring(), new Reverse());
        var sheep = Show(() => Group("Sheep").With(spring, reverse));

        // The first round turns the sheep to -1 and the second back to 1. The squash is read at
        // 0.38 seconds, and by 0.8 the height is whole again.
        foreach (int facing in (int[])[-1, 1])
        {
            spring.Actor();
            reverse.Actor();
            Game.StepSeconds(0.38f);
            Assert.Equal(0.9, sheep.Scale.Y, 2);
            Game.StepSeconds(0.42f);
            Assert.Equal((new Vector2(facing, 1), false), (sheep.Scale, spring.IsPlay));
        }
    }

    [Fact]
    public void StepListsSpendTheirDelaysAlsoWithoutListeners()
    {
        List<float> times = [];
        // The first step has no action, but its 0.5 and 1 still pass, so the second acts at 1.5.
        // Its own 2 seconds then bring the end callback to 3.5.
        var events = new EnhancedAnimationSequences { Animations = [new(0.5f, null, 1), new(0, _ => times.Add(Clock.Time), 2)] };
        Show(() => NodeOf(events));
        float start = Clock.Time;

        events.Run(events.RunAnimation(() => times.Add(Clock.Time)));
        Game.StepSeconds(4);

        Assert.Equal([1.5, events.GetAllDelay()], times.Select(time => Math.Round(time - start, 2)));
    }

    [Fact]
    public void AFollowerKeepsAnEvenSpeedAlongUnevenPointsAndStopsAtTheEnd()
    {
        // The points lie 60, about 179 and 180 apart, so a follower that gave each stretch equal
        // time would change its speed.
        var path = new MotionPath { controlPoints = [new(0, 0, 0), new(60, 0, 0), new(220, 80, 0), new(400, 80, 0)] };
        var follower = new FollowMotionPath { motionPath = path, speed = 100 };
        Show(() => Group("Sea", NodeOf(follower)).With(path));
        path.Rebuild();
        path.Rebuild_Truck();

        for (int i = 0; i < 8; i++)
        {
            var from = follower.Node.Position;
            Game.StepSeconds(0.5f);
            // Half a second at speed 100 is 50 units. The distance is measured straight while the
            // path bends, hence the tolerance.
            Assert.Equal(50, Vector3.Distance(from, follower.Node.Position), tolerance: 2);
        }

        // Some 400 units are done after the loop. This second carries the follower past the end,
        // where it must stop on the last point and switch itself off.
        Game.StepSeconds(1);
        Assert.Equal((false, path.controlPoints[^1]), (follower.Enabled, follower.Node.Position));
        Assert.Equal((0, 1, 1), (path.GetNormalizedUV(0), path.GetNormalizedUV(3), path.GetNormalizedUVTruck(3)));
        // The truck's points are the control points moved sideways: 0, 60 and 220 by 140 to the
        // right, and the last, 400, by 140 to the left.
        Assert.Equal([140, 200, 360, 260], path.truckPoints.Select(point => point.X));
        Assert.Equal(path.truckPoints[^1], path.PointOnNormalizedPathTruck(1));
    }

    /// <summary>Between the baked keys a follower turns and keeps its pace smoothly, with no corner where one key hands over to the next.</summary>
    [Fact]
    public void AFollowerTurnsAndKeepsItsPaceWithoutACornerAtAnyKey()
    {
        var path = new MotionPath { controlPoints = [new(0, 0, 0), new(60, 0, 0), new(220, 80, 0), new(400, 80, 0)] };
        var follower = new FollowMotionPath { motionPath = path, speed = 20 };
        Show(() => Group("Sea", NodeOf(follower)).With(path));
        path.Rebuild();

        List<(float Uv, float Heading, Vector3 Place)> seen = [];
        for (int frame = 0; frame < 1500; frame++)
        {
            Game.Step();
            // A frame in which the follower did not move is skipped, since two equal shares would
            // make the rates below divide by zero.
            if (follower.uv is > 0.1f and < 0.9f && (seen.Count == 0 || follower.uv != seen[^1].Uv))
            {
                seen.Add((follower.uv, follower.Node.Rotation, follower.Node.Position));
            }
        }

        // The rate of turning and the pace, each per share of the path, from one fixed step to the next, away from the ends. Straight
        // lines between the keys would hold each rate nearly still between two keys and then jump.
        float[] turning = [.. seen.Zip(seen.Skip(1), (a, b) => (b.Heading - a.Heading) / (b.Uv - a.Uv))];
        float[] pace = [.. seen.Zip(seen.Skip(1), (a, b) => Vector3.Distance(a.Place, b.Place) / (b.Uv - a.Uv))];
        // The largest change between neighbouring rates, as a share of the largest rate. Rates of
        // 2.0, 2.1 and 2.0 give 0.1 / 2.1, about 0.048, which just passes the limit for turning.
        float Jolt(float[] rate) => rate.Zip(rate.Skip(1), (a, b) => Math.Abs(b - a)).Max() / rate.Max(Math.Abs);
        Assert.InRange(Jolt(turning), 0, 0.05f);
        Assert.InRange(Jolt(pace), 0, 0.02f);
    }

    [Fact]
    public void ALoopingFollowerRunsBackwardsRoundAClosedPath()
    {
        // The first and last points are the same, which closes the path.
        var path = new MotionPath { controlPoints = [new(0, -50, 0), new(50, 0, 0), new(0, 50, 0), new(-50, 0, 0), new(0, -50, 0)] };
        var follower = new FollowMotionPath { motionPath = path, speed = -20, loop = true };
        Show(() => Group("Sea", NodeOf(follower)).With(path));
        path.Rebuild();

        Game.Step(3);

        // A negative speed takes the follower below 0 at once, so it has to wrap to just under 1.
        // The path sets out to the right, so running backwards it faces left, near 180 degrees
        // with either sign.
        Assert.InRange(follower.uv, 0.99f, 1);
        Assert.InRange(Math.Abs(follower.Node.Rotation), 165, 180);
    }

    [Fact]
    public void CloudsDriftOnceAndLavaStartsOverWhenShownAgain()
    {
        var map = Show(() => Group("Map", MapProps.Clouds(), new MapProps(new(), new()).Build("lava_pool", 1, flip: false)));
        var (cloud, lava) = (map.FindBelow<Cloud>()!, map.FindBelow<csEffLava>()!);
        float from = cloud.Node.LocalPosition.X;

        Game.StepSeconds(60);
        // Hiding and showing again must leave the cloud at the end of its 700 units but send the
        // lava back to its first part.
        map.Active = false;
        map.Active = true;
        Game.StepSeconds(0.4f);

        Assert.Equal(700, Math.Abs(cloud.Node.LocalPosition.X - from), tolerance: 0.3);
        Assert.Equal([lava.LavaUps[0]], lava.LavaUps.Concat(lava.LavaBubbles).Where(part => part.Active));
    }

    /// <summary>
    /// The tree comes as a delegate so that it is put together after the empty boot, and the one
    /// step gives its components a frame before the caller looks at them.
    /// </summary>
    private Node Show(Func<Node> build)
    {
        Game.BootEmpty();
        var node = Scenes.Root.Add(build());
        Game.Step();
        return node;
    }
}
