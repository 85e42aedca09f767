/*
 * Runs the game inside this process with a real window and measures frame times, allocation and
 * resident memory. Measure hands StepAndDraw to the driver as its way of stepping, so whatever a
 * scene does through the driver is drawn and timed. Frame times are gathered in one shared list,
 * which Time clears, fills by running a scene, and reads. The memory run comes last and draws only
 * some of its steps, which also turns the recording of times off.
 */
using System.Diagnostics;
using System.Reflection.PortableExecutable;
using Brindlecove.Desktop;
using Brindlecove.Stages;
using static Brindlecove.Engine.Layout;

namespace Brindlecove.Playtest;

/// <summary>Plays the heaviest scenes in a real window, timing each step with its drawing, and then watches memory over many stages.</summary>
internal sealed class WindowBench(Scoreboard board) : IDisposable
{
    public const int MostMegabytes = 400;

    private const double LongestFrame = 16.7;
    private const int BareSprites = 464;
    private const int EarlyStages = 10;
    private const int LaterStages = 100;

    /// <summary>
    /// The two rainbows lie side by side in row 4, columns 3 and 4, where MeasureFrames swaps them.
    /// The goal of 999 blue keeps that swap from winning the stage, so that a waiting board can be
    /// measured afterwards.
    /// </summary>
    private static readonly string RainbowBoard = "goals red 1, blue 999\nboard\n" +
        string.Join('\n', Enumerable.Range(0, MatchDefine.MaxY).Select(row => row == 4 ? "...@@...." : "........."));

    private readonly GameWindow window = new(ScreenSize.Portrait, ScreenSize.Portrait);
    private readonly GameDriver game = new() { Lull = DesktopGame.Lull };
    /// <summary>
    /// Room for 16384 times is taken at the start, and StepAndDraw stops adding when it is full, so
    /// the list never grows and adds no allocation of its own to the figures.
    /// </summary>
    private readonly List<double> frames = new(1 << 14);
    private int drawEvery = 1;

    public void Measure(bool frameTimes, bool memory)
    {
        Scoreboard.Note("drawing", window.UsesOpenGl ? "through OpenGL" : "on the processor");
        Scoreboard.Note("code", IsCompiledAhead()
            ? "compiled ahead of time, as the published program's is"
            : "compiled as it runs, unlike the published program's: the frames include the compiler's time");
        // Set before the first step, so that booting too runs through the window.
        game.StepOnce = StepAndDraw;
        game.MakeAhead = window.Renderer.MakeAhead;
        game.BootEmpty().Step();

        // The real game does this behind its intro and logo.
        window.Renderer.WorkAhead(Launch.ArtInOrderOfNeed);
        // The artwork must be finished before anything is measured, or its making would be counted
        // in the first scenes.
        game.StepUntil(() => !window.Renderer.IsWorkingAhead, seconds: 3600);
        DesktopGame.Lull();
        if (frameTimes)
        {
            MeasureFrames();
        }

        if (memory)
        {
            MeasureMemory();
        }
    }

    public void Dispose()
    {
        // The driver goes first because it still holds delegates into the window's renderer.
        game.Dispose();
        window.Dispose();
    }

    /// <summary>Whether the game's code and the bench's are run from code compiled ahead of time, as the published program's is.</summary>
    private static bool IsCompiledAhead()
    {
        // Setting either variable to 0 makes the runtime ignore precompiled code, so what the
        // files contain no longer matters.
        if (new[] { "DOTNET_ReadyToRun", "COMPlus_ReadyToRun" }.Any(name => Environment.GetEnvironmentVariable(name) == "0"))
        {
            return false;
        }

        return new[] { typeof(App), typeof(MatchManager), typeof(DesktopGame), typeof(WindowBench) }.All(type =>
        {
            using var reader = new PEReader(File.OpenRead(type.Assembly.Location));
            // An assembly compiled ahead has a native header of some size beside its managed one;
            // all four assemblies need it, since one without would bring the compiler into the
            // frames.
            return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        });
    }

    private static Node BareScene()
    {
        // A fixed seed puts the sprites in the same places on each run, so the yardstick does not
        // change with their overlap.
        var place = new Chance(1);
        return NodeOf(new Camera { Size = 568 }).Holding(Picture("match_day")).Holding(Enumerable.Range(0, BareSprites).Select(i =>
            Picture($"item_0{i % 6 + 1}").At(place.Range(-284f, 284f), place.Range(-532f, 532f))));
    }

    private void StepAndDraw()
    {
        long start = Stopwatch.GetTimestamp();
        App.Step();
        if (Clock.Frame % drawEvery == 0)
        {
            window.PumpEvents();
            window.Draw();
        }

        if (drawEvery == 1 && frames.Count < frames.Capacity)
        {
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    /// <summary>
    /// Gives the median and the time that 99 in 100 frames keep within. Of 300 sorted frames these
    /// are entries 150 and 297, so the two slowest do not count. The scene has to step at least
    /// once, as an empty list has no median.
    /// </summary>
    private (double Median, double Slow) Time(Action scene)
    {
        frames.Clear();
        scene();
        frames.Sort();
        return (frames[frames.Count / 2], frames[(int)(frames.Count * 0.99)]);
    }

    private void MeasureFrames()
    {
        Scenes.Root.Add(BareScene());
        // The bare scene shows how fast this machine draws, and the medians below may be at most
        // twice that: 2 ms here allows 4 ms there.
        double bare = Time(() => game.Step(300)).Median;
        board.NoteTime($"a backdrop and {BareSprites} sprites, median frame", $"{bare:0.##} ms");

        // Untimed, the same scenes are played, so that what follows them is measured in the same state.
        void Heavy(string name, Action scene)
        {
            var (median, slow) = Time(scene);
            board.TimeAtMost($"{name}, median frame", median, 2 * bare, "ms");
            board.TimeAtMost($"{name}, 99 in 100 frames within", slow, LongestFrame, "ms");
        }

        // Long enough for every ripple and blink to have been drawn once: a picture that is new to the caches allocates.
        game.WithProgress(150).BootToGame().StepSeconds(30);
        board.AtMost("a still map allocates", BytesPerFrame(), 0, "bytes a frame");
        Scenes.Find<StageAnim>()!.SetState();
        game.StepSeconds(18);
        Heavy("flings of the night map", Fling);

        int collections = 0;
        Heavy("a stage's first frames, then rainbow + rainbow", () =>
        {
            game.OpenStage(GameDriver.PracticeStage, Sketch.Parse(RainbowBoard));
            // Read after the stage is opened, so that collections caused by loading are not held
            // against the play.
            collections = GC.CollectionCount(2);
            game.BeginPlay().Swap(3, 4, 4, 4);
            game.Step();
            game.Settle();
        });
        game.StepSeconds(12);
        board.AtMost("a waiting board allocates", BytesPerFrame(), 0, "bytes a frame");
        // The win is forced, because the goal of 999 blue would not be met by playing on.
        MatchManager.Instance.SetMatchState(MatchState.GameClear);
        game.StepUntil(() => Popup_Manager.INSTANCE.IsShown(PopupId.GameResult));
        board.AtMost("full collections from its goal popup to its result", GC.CollectionCount(2) - collections, 0, "");
        Heavy("the result popup", () => game.StepSeconds(5));
    }

    private void Fling()
    {
        for (int i = 0; i < 6; i++)
        {
            game.Drag(new Vector2(320, 300), new Vector2(320, 900), frames: 8);
            game.StepSeconds(1.2f);
        }
    }

    /// <summary>The mean over ten seconds, drawing included.</summary>
    private double BytesPerFrame()
    {
        // Returned as a fraction, so even a single byte in the whole ten seconds is above the
        // limit of 0.
        const int count = 10 * Clock.StepsPerSecond;
        return game.BytesAllocatedIn(count) / (double)count;
    }

    private void MeasureMemory()
    {
        // Drawing one step in 15 gets through the many stages sooner while still using the
        // renderer.
        drawEvery = 15;
        game.WithProgress(100).BootToGame();
        double MegabytesAfter(int first, int count)
        {
            for (int stage = first; stage < first + count; stage++)
            {
                // The policy's random numbers are seeded by the stage number, so each run of the
                // bench plays the same games.
                new Play(game, Player.Policies["greedy"](), null, new Random(stage)).Run(stage, seed: 1);
                game.StepSeconds(5);
            }

            return Environment.WorkingSet / 1e6;
        }

        // The first call must come first: it plays stages 100 to 109, and the second goes on in
        // the same process with 110 to 209.
        double early = MegabytesAfter(100, EarlyStages), late = MegabytesAfter(100 + EarlyStages, LaterStages);
        board.AtMost($"resident after {EarlyStages} stages", early, MostMegabytes, "MB");
        // Growth of a tenth is allowed, but not past the overall limit: 300 MB early allows 330,
        // while 380 allows 400 and not 418.
        board.AtMost($"resident after {LaterStages} more", late, Math.Min(early * 1.1, MostMegabytes), "MB");
    }
}
