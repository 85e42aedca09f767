/*
 * Checks the timing of the frame loop: component hooks, scene loads, sequences, tweens and
 * animators, along with curves and node transforms. Tests put nodes under Ui, advance the clock
 * with Game.Step, and compare Seen with the exact order expected. Mark adds the frame number to an
 * entry, so those expectations also fix when something happened. A second is 60 steps here, so 0.1
 * s is 6 frames, and frames count from 0 in each test because each boots its own engine.
 */
using static Brindlecove.Engine.Layout;

namespace Brindlecove.Tests.EngineTests;

public sealed class LoopTests : EngineTest
{
    [Fact]
    public void HooksFollowTheLifeOfABranch()
    {
        var branch = NodeOf(new Probe("a", Seen)).Holding(NodeOf(new Probe("b", Seen)), NodeOf(new Probe("c", Seen)).Hidden().As(out var hidden));
        // Building a detached branch runs no hooks; they begin when it joins the live tree.
        Expect();
        Ui.Add(branch);
        Expect("a create", "b create", "a enable", "b enable");
        Game.Step();
        Expect("a start", "b start", "a frame", "b frame");
        branch.Active = false;
        // Under an inactive parent this merely sets the flag. The hooks of c wait for the branch,
        // and a and b do not start a second time when it returns.
        hidden.Active = true;
        Game.Step();
        Expect("a disable", "b disable");
        branch.Active = true;
        Game.Step();
        Expect("c create", "a enable", "b enable", "c enable", "c start", "a frame", "b frame", "c frame");
        branch.Destroy();
        Expect("a disable", "b disable", "c disable", "a destroy", "b destroy", "c destroy");
    }

    [Fact]
    public void AChildThatAHookHidesWhileItsBranchGoesOutIsDisabledAllTheSame()
    {
        var child = NodeOf(new Probe("child", Seen));
        var branch = Ui.Add(NodeOf(new Tidy(child)).Holding(child));
        Seen.Clear();
        branch.Active = false;
        Expect("child disable");
        // The right-hand assignment runs first, so the child is already active when its branch
        // comes back, and it is enabled once.
        branch.Active = child.Active = true;
        Expect("child enable");
    }

    [Fact]
    public void ASceneLoadKeepsOnlyWhatWasKept()
    {
        Scenes.Register("next", () => NodeOf(new Probe("new", Seen)));
        Ui.Add(NodeOf(new Probe("old", Seen)));
        Scenes.Keep(Ui.Add(Group("kept")));
        Seen.Clear();
        Scenes.Load("next");
        // Load only asks for the change: the next step takes the old scene out, then builds the
        // new one and runs its first frame.
        Expect();
        Game.Step();
        Expect("old disable", "old destroy", "new create", "new enable", "new start", "new frame");
        Assert.NotNull(Scenes.FindNode("kept"));
    }

    [Fact]
    public void ASequenceStartsAtOnceAndWaitsExactly()
    {
        var runner = Ui.Add(new Runner());
        runner.Run(Steps());
        Expect("start 0");
        Game.Step(60);
        // Counting through: 1 + 6 = 7 for the tenth, and 8 + 3 = 11 for the inner wait. The outer
        // sequence resumes in the frame in which the inner one ends, and a condition that already
        // holds costs no frame.
        Expect("frame 1", "tenth 7", "end 7", "end 8", "inner 11", "outer 11", "true 11", "until 20", "real 26");

        IEnumerator<Wait> Steps()
        {
            Mark("start");
            yield return Wait.Frame;
            Mark("frame");
            yield return Wait.Seconds(0.1f);
            Mark("tenth");
            yield return Wait.EndOfFrame;
            Mark("end");
            // A second wait for the end of a frame, begun at the end of one, lasts until the end
            // of the next.
            yield return Wait.EndOfFrame;
            Mark("end");
            yield return Wait.For(runner.Run(Inner()));
            Mark("outer");
            yield return Wait.Until(() => true);
            Mark("true");
            yield return Wait.Until(() => Clock.Frame == 20);
            Mark("until");
            // With scaled time stopped, the real wait still ends after 6 frames, at 26, while the
            // scaled wait after it does not end.
            Clock.TimeScale = 0;
            yield return Wait.RealSeconds(0.1f);
            Mark("real");
            yield return Wait.Seconds(0.1f);
            Mark("never");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0.05f);
            Mark("inner");
        }
    }

    [Fact]
    public void DeactivationEndsSequencesAndOnlyANewUseEndsCallsAndTweens()
    {
        var node = Ui.Add(NodeOf(out var runner, new Runner()));
        foreach (bool renew in new[] { false, true })
        {
            runner.Run(Later());
            runner.After(0.1f, () => Seen.Add("call"));
            node.ScaleTo(2, 0.1f).OnComplete(() => Seen.Add("tween"));
            // Switching off and on within one frame is enough to end the sequence, while the
            // delayed call and the tween survive unless Renew follows.
            node.Active = false;
            node.Active = true;
            if (renew)
            {
                node.Renew();
            }

            Game.Step(10);
            Expect(renew ? [] : ["call", "tween"]);
        }

        IEnumerator<Wait> Later()
        {
            yield return Wait.Frame;
            Seen.Add("sequence");
        }
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndFailsAStrictRunAfterTheStepIsDone()
    {
        var runner = Ui.Add(new Runner());
        runner.After(0, () => throw new InvalidOperationException("broken"));
        // Recorded although the callback before it threw, since the fault is raised once the
        // step's work is done.
        runner.After(0, () => Seen.Add("next"));
        Assert.IsType<InvalidOperationException>(Assert.Throws<GameFaultException>(() => Game.Step()).InnerException);
        Expect("next");

        // Two sprites lack the same art, yet the log must name it in a single line.
        _ = new[] { new Sprite("no_such_art"), new Sprite("no_such_art") };
        Assert.Throws<GameFaultException>(() => Game.Step());
        Assert.Single(Game.Log, line => line.Contains("no_such_art"));
    }

    [Fact]
    public void ATweenSequenceKeepsItsTimeline()
    {
        var node = Ui.Add(Group("n"));
        // The move fills frames 0 to 30, the interval runs to 60 and the second move to 90. The
        // joined scale takes 2 * 0.25 s, so it peaks at frame 15 and is back at 1 by 30. The
        // relative move ends at 10 + 5 = 15. InsertCallback counts from the start of the sequence,
        // wherever it stands in the chain.
        Tween.Sequence(node)
            .Append(node.LocalMoveXTo(10, 0.5f).Eased(Ease.Linear))
            .Join(node.ScaleTo(3, 0.25f).Loops(2, yoyo: true))
            .AppendCallback(() => Mark("middle"))
            .AppendInterval(0.5f)
            .Append(node.LocalMoveXTo(5, 0.5f).Relative().Eased(Ease.Linear))
            .InsertCallback(0.1f, () => Mark("inserted"))
            .OnComplete(() => Mark("done"));
        Game.Step(15);
        Assert.Equal((5, 3), (node.LocalPosition.X, node.Scale.X));
        Game.Step(100);
        Assert.Equal((15, 1), (node.LocalPosition.X, node.Scale.X));
        Expect("inserted 6", "middle 30", "done 90");
    }

    [Fact]
    public void AKeptTweenPlaysOnceForEachRestartWhateverEndedItsLastPlay()
    {
        var node = Ui.Add(Group("n"));
        var nudge = node.LocalMoveXTo(10, 1).Relative().Eased(Ease.Linear).OnComplete(() => Mark("done")).Parked();
        Game.Step(10);

        // Restarted in full flight, after its node's tweens were killed, and after it had completed.
        foreach (var (frames, kill) in new[] { (30, false), (30, true), (90, false), (60, false) })
        {
            nudge.Restart();
            Game.Step(frames);
            if (kill)
            {
                node.KillTweens();
            }
        }

        // Each restart measures its relative move from where the node then stands: two half plays
        // and two whole ones give 5 + 5 + 10 + 10 = 30. The half plays do not complete, so "done"
        // comes at 70 + 60 and 160 + 60.
        Assert.Equal(30, node.LocalPosition.X, 3);
        Expect("done 130", "done 220");
    }

    [Fact]
    public void OnlyASleepingSequenceIsWoken()
    {
        var routine = Ui.Add(new Runner()).Run(Serve());
        for (int i = 0; i < 3; i++)
        {
            Game.Step(20);
            routine.Wake();
        }

        // The wake at frame 40 falls in the half-second wait that lasts until 50. It is dropped,
        // not saved up, or there would be an entry at 50.
        Expect("woken 20", "woken 60");

        IEnumerator<Wait> Serve()
        {
            while (true)
            {
                yield return Wait.Asleep;
                Mark("woken");
                yield return Wait.Seconds(0.5f);
            }
        }
    }

    [Fact]
    public void AnEndlessSequenceRepeatsFromItsFirstValuesUntilKilled()
    {
        var node = Ui.Add(Group("n"));
        var tween = Tween.Sequence(node).Append(node.RotateTo(60, 1).Eased(Ease.Linear)).AppendCallback(() => Mark("lap")).Loops(Tween.Forever);
        Game.Step(150);
        tween.Kill();
        Game.Step(60);
        // Frame 150 is halfway through the third lap, which starts from 0 again: 30 degrees. The
        // kill leaves the node there and prevents a lap at 180.
        Assert.Equal(30, node.Rotation, 0.01);
        Expect("lap 60", "lap 120");
    }

    [Fact]
    public void AnAnimatorSwitchesOnItsFlagAndRaisesTheLastFrameOnce()
    {
        float value = -1;
        var animator = Ui.Add(new Animator(
            new AnimationClip("open", 0.5f).Track(Curve.Linear((0, 0), (0.5f, 1)), v => value = v),
            new AnimationClip("close", 0.1f).AtEnd(() => Mark("closed"))).When("CLOSE", "close"));
        // The first clip is applied as soon as the animator is added, before any step.
        Assert.Equal(0, value);
        Game.Step(15);
        Assert.Equal(0.5, value, 0.001);
        animator.SetBool("CLOSE", true);
        Game.Step(60);
        // The flag is set at frame 15 and the clip lasts 6 frames, hence 21. The clip's end is not
        // raised again in the frames that follow.
        Expect("closed 21");
        Ui.Active = false;
        Ui.Active = true;
        Game.Step(60);
        // Reactivation returns to the first clip and drops the flag, which would otherwise have
        // switched to "close" again.
        Assert.Equal("open", animator.Current.Name);
    }

    [Fact]
    public void ACurveThroughItsKeysMeetsEachAndTurnsWithoutACorner()
    {
        var through = Curve.Through((0, 0), (1, 1), (2, 3));
        // The sign of side picks the side of the key to measure on; dividing by the signed step
        // keeps the slope's own sign.
        static float Slope(Curve curve, float at, float side) => (curve.Evaluate(at + side * 1e-3f) - curve.Evaluate(at)) / (side * 1e-3f);

        Assert.Equal([0, 1, 3], [through.Evaluate(0), through.Evaluate(1), through.Evaluate(2)]);
        // The slope at the middle key is that between its neighbours, (3 - 0) / (2 - 0) = 1.5,
        // from both sides.
        Assert.Equal(1.5, Slope(through, 1, -1), tolerance: 0.01);
        Assert.Equal(1.5, Slope(through, 1, 1), tolerance: 0.01);
    }

    [Fact]
    public void WorldAndLocalPointsAgreeUnderScaleAndRotation()
    {
        Scenes.Root.Add(Group("a", Group("b").At(1, 0, -1).As(out var inner)).At(5, 5, 3).Scaled(2).Turned(90));
        // Scaling and turning take (1, 0) to (0, 2), and adding (5, 5) gives (5, 7). Depth is
        // added unscaled: 3 - 1 = 2.
        Assert.True(Vector3.Distance(new Vector3(5, 7, 2), inner.Position) < 1e-5);
        inner.Position = new Vector3(3, 5, 0);
        Assert.True(Vector3.Distance(new Vector3(0, 1, -3), inner.LocalPosition) < 1e-5);
    }

    private void Mark(string what) => Seen.Add($"{what} {Clock.Frame}");

    private sealed class Tidy(Node child) : Component
    {
        /// <summary>
        /// Runs while the branch is going out, so the child's own flag changes before its turn to
        /// be disabled.
        /// </summary>
        protected override void OnDisable() => child.Active = false;
    }
}
