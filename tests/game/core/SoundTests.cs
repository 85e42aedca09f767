/*
 * Checks how sound effects and background music start, fade, overlap and stop in a game that a
 * test advances by hand. The constructor lays three clips over the game's resources, the tests
 * send requests to the sound manager, and stepping the game moves fades and delays along. What is
 * playing is then read back from the node tree as one line of text, so an assertion covers clip,
 * volume and number of players at once.
 */
using Brindlecove.Game;

namespace Brindlecove.Tests.Core;

public sealed class SoundTests : BareGame
{
    public SoundTests()
    {
        // Without a mixer only a clip's length is read: 10 seconds here, from the rate in the header and the count on the last page.
        byte[] ogg =
            [1, .. "vorbis"u8, .. new byte[5], .. BitConverter.GetBytes(1), .. "OggS"u8, 0, 0, .. BitConverter.GetBytes(10L), 0, 0];
        foreach (string clip in (string[])["a", "b", "c"])
        {
            File.WriteAllBytes(Overlay($"Sound/{clip}.ogg"), ogg);
        }
    }

    private static SoundManager Sounds => SoundManager.Instance;

    /// <summary>
    /// Playing players in tree order, each as clip name and volume with at most one decimal: "a:1
    /// a:0.5" is two players, "" is silence, and a volume of 0.04 reads as 0.
    /// </summary>
    private static string Heard =>
        string.Join(' ', Sounds.Node.AllBelow<AudioPlayer>().Where(player => player.IsPlaying)
            .Select(player => $"{player.Clip!.Name}:{player.Volume:0.#}"));

    [Fact]
    public void AnEffectStartsOnceAFrameAndNotWhenSwitchedOff()
    {
        Sounds.PlayEffect("a");
        Sounds.PlayEffect("a");
        Game.Step();
        // The step opens a new frame, so the same clip may start again, while the second request
        // above fell into the first one's frame.
        Sounds.PlayEffect("a", volume: 0.5f);
        Assert.Equal("a:1 a:0.5", Heard);

        SecurityPlayerPrefs.SetBool("isEffect", false);
        Game.Step();
        Game.BootEmpty();
        Sounds.PlayEffect("a");
        Assert.Equal("", Heard);
    }

    [Fact]
    public void WithEveryPlayerBusyAnEffectIsDroppedAndALoopGetsItsOwn()
    {
        for (int i = 0; i < SoundManager.MaxSound; i++)
        {
            // One step per request, because a clip starts once a frame and the players would
            // otherwise not fill up.
            Sounds.PlayEffect("a");
            Game.Step();
        }

        Sounds.PlayEffect("b");
        Sounds.PlayBGM("c", useFade: false);

        // The music directly follows an effect player, so the dropped "b" has not slipped in
        // between.
        Assert.EndsWith("a:1 c:1", Heard);
        Assert.Equal("MaxSoundOver", Sounds.curBGM!.PlayAudio!.Node.Name);
    }

    [Fact]
    public void MusicFadesOutBeforeTheNextFadesInAndIsNotRestarted()
    {
        Sounds.PlayBGM("a", useFade: false);
        Sounds.PlayBGM("a");
        Assert.False(Sounds.isFading);

        Sounds.PlayBGM("b");
        Game.StepSeconds(0.5f);
        // The fade-out takes half a second. The old tune is then gone but the fade still counts as
        // running, and the next step starts "b" at volume 0.
        Assert.Equal(("", true), (Heard, Sounds.isFading));
        Game.Step();
        Assert.Equal("b:0", Heard);
        Game.StepSeconds(0.52f);
        Assert.Equal(("b:1", false), (Heard, Sounds.isFading));
    }

    [Fact]
    public void MusicStoppedAndAskedForAgainInOneFrameIsHeard()
    {
        Sounds.PlayBGM("a", useFade: false);
        Sounds.StopBGM(useFade: false);
        Sounds.PlayBGM("a", useFade: false);

        Assert.Equal(("a:1", true), (Heard, Sounds.isBGMPlaying));
    }

    /// <summary>
    /// Each word is a request made while "a" plays: "stop" fades out, "cut" stops at once, and
    /// others name a clip. The pauses fall at the start, middle and end of the fade-out, then just
    /// into and midway through the fade-in.
    /// </summary>
    [Theory]
    [InlineData("b c", "c:1")]
    [InlineData("b a", "a:1")]
    [InlineData("b b", "b:1")]
    [InlineData("b stop", "")]
    [InlineData("b cut", "")]
    [InlineData("stop b", "b:1")]
    [InlineData("stop a", "a:1")]
    [InlineData("unknown", "")]
    [InlineData("unknown a", "a:1")]
    public void TheLastRequestWinsAtAnyMomentOfAFade(string requests, string heardInTheEnd) =>
        Assert.All([0, 0.25f, 0.5f, 0.52f, 0.75f], pause =>
        {
            // A missing clip is a fault only the first time; get that over with.
            Game.BootEmpty();
            Sounds.PlayEffect("unknown");
            Assert.Throws<GameFaultException>(() => Game.Step());

            Sounds.PlayBGM("a", useFade: false);
            foreach (string request in requests.Split(' '))
            {
                Action ask = request is "stop" or "cut" ? () => Sounds.StopBGM(useFade: request == "stop") : () => Sounds.PlayBGM(request);
                ask();
                Game.StepSeconds(pause);
                // A space would mean two players heard at once, so tunes must not overlap after a
                // request.
                Assert.DoesNotContain(' ', Heard);
            }

            // Longer than a fade-out and a fade-in together, so whatever was still under way has
            // ended.
            Game.StepSeconds(1.1f);
            Assert.Equal((heardInTheEnd, heardInTheEnd != "", false), (Heard, Sounds.isBGMPlaying, Sounds.isFading));
        });

    [Fact]
    public void AMissingClipIsLoggedOnceAndFailsAStrictRun()
    {
        Sounds.PlayEffect("unknown");
        Sounds.PlayEffect("unknown");
        Sounds.PlayBGM("no tune");
        Sounds.PlayBGM("no tune");

        Assert.Throws<GameFaultException>(() => Game.Step());
        Assert.Single(Game.Log, "error: 사운드 없음 : unknown");
        Assert.Single(Game.Log, "error: clip이 없습니다. clip 이름을 확인하세요!");
    }

    [Fact]
    public void ASoundPlayerPlaysItsDelayAfterBeingShown()
    {
        Scenes.Root.Add(NodeOf(new SoundPlayer { ClipName = "a", Delay = 0.3f })
            .With(new SoundPlayer { ClipName = "b", ignoreAutoEvent = true }));

        // Just short of the 0.3 s delay, which the next step completes. "b" stays silent because
        // it ignores the automatic event.
        Game.StepSeconds(0.28f);
        Assert.Equal("", Heard);
        Game.Step();
        Assert.Equal("a:1", Heard);
    }
}
