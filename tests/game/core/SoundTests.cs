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

        Boot(strict: false);
    }

    private static SoundManager Sounds => SoundManager.Instance;

    private static string Heard =>
        string.Join(' ', Sounds.Node.AllBelow<AudioPlayer>().Where(player => player.IsPlaying)
            .Select(player => $"{player.Clip!.Name}:{player.Volume:0.#}"));

    [Fact]
    public void AnEffectStartsOnceAFrameAndNotWhenSwitchedOff()
    {
        Sounds.PlayEffect("a");
        Sounds.PlayEffect("a");
        Step();
        Sounds.PlayEffect("a", volume: 0.5f);
        Assert.Equal("a:1 a:0.5", Heard);

        SecurityPlayerPrefs.SetBool("isEffect", false);
        Step();
        Boot();
        Sounds.PlayEffect("a");
        Assert.Equal("", Heard);
    }

    [Fact]
    public void WithEveryPlayerBusyAnEffectIsDroppedAndALoopGetsItsOwn()
    {
        for (int i = 0; i < SoundManager.MaxSound; i++)
        {
            Sounds.PlayEffect("a");
            Step();
        }

        Sounds.PlayEffect("b");
        Sounds.PlayBGM("c", useFade: false);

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
        Step(0.5);
        Assert.Equal(("", true), (Heard, Sounds.isFading));
        Step();
        Assert.Equal("b:0", Heard);
        Step(0.52);
        Assert.Equal(("b:1", false), (Heard, Sounds.isFading));
    }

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
        Assert.All([0, 0.25, 0.5, 0.52, 0.75], pause =>
        {
            Boot(strict: false);
            Sounds.PlayBGM("a", useFade: false);
            foreach (string request in requests.Split(' '))
            {
                Action ask = request is "stop" or "cut" ? () => Sounds.StopBGM(useFade: request == "stop") : () => Sounds.PlayBGM(request);
                ask();
                Step(pause);
                Assert.DoesNotContain(' ', Heard);
            }

            Step(1.1);
            Assert.Equal((heardInTheEnd, heardInTheEnd != "", false), (Heard, Sounds.isBGMPlaying, Sounds.isFading));
        });

    [Fact]
    public void AMissingClipIsLoggedOnceAndFailsAStrictRun()
    {
        Boot();
        Sounds.PlayEffect("unknown");
        Sounds.PlayEffect("unknown");

        Assert.Throws<GameFaultException>(() => Step());
        Assert.Single(LogLines, "error: 사운드 없음 : unknown");
    }

    [Fact]
    public void ASoundPlayerPlaysItsDelayAfterBeingShown()
    {
        Scenes.Root.Add(NodeOf(new SoundPlayer { ClipName = "a", Delay = 0.3f })
            .With(new SoundPlayer { ClipName = "b", ignoreAutoEvent = true }));

        Step(0.28);
        Assert.Equal("", Heard);
        Step();
        Assert.Equal("a:1", Heard);
    }
}
