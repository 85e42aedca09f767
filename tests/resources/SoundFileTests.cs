/*
 * Checks the built-in sound files: that they match the clip names in the code, are neither silent
 * nor too loud, differ from one another, and loop cleanly if they are music. The checks work on
 * decoded samples, which lie interleaved by channel. The last test runs a streamed clip through
 * the mixer and compares the output with the decoded data.
 */
using Brindlecove.Game;

namespace Brindlecove.Tests;

public sealed class SoundFileTests
{
    private static readonly IReadOnlyDictionary<string, AudioClip> Clips = new ResourceLibrary(ResourceLibrary.BuiltInFolder).Clips;

    [Fact]
    public void TheFilesAreExactlyTheClipsTheGameNames() =>
        Assert.Equal(typeof(Clip).GetFields().Select(field => field.GetValue(null)).OfType<string>().Order(), Clips.Keys.Order());

    [Fact]
    public async Task NoClipIsSilentClippedOrACopyOfAnother()
    {
        List<(string Name, float[] Start)> heard = [];
        foreach (var clip in Clips.Values)
        {
            var sound = await clip.Decoded;
            // The cast to int comes first because Math.Abs throws for the short -32768.
            float peak = sound.Data.Max(sample => Math.Abs((int)sample)) / (float)short.MaxValue;
            Assert.True(peak is > 0.04f and < 0.9f, $"{clip.Name} peaks at {peak}");
            Assert.Equal(sound.Frames / (double)sound.Rate, clip.Length, 0.001);

            float[] start = [.. sound.Data.Take(Mixer.Rate / 2).Select(sample => (float)sample)];
            // Each clip is compared with those heard before it, so each pair is met once. A start
            // of pure silence gives 0/0, which is not a number and fails the comparison.
            Assert.All(heard, other => Assert.True(Likeness(start, other.Start) < 0.9, $"{clip.Name} sounds like {other.Name}"));
            heard.Add((clip.Name, start));
        }
    }

    [Theory]
    [InlineData(Clip.IntroBgm, 45)]
    [InlineData(Clip.PlayBgm1, 45)]
    [InlineData(Clip.PlayBgm2, 45)]
    [InlineData(Clip.ClearBgm, 10)]
    [InlineData(Clip.Movehurryup, 10)]
    public async Task MusicIsLongEnoughAndLoopsWithoutAClickOrAGap(string name, int leastSeconds)
    {
        var (data, channels, rate) = await Clips[name].Decoded;
        Assert.True(Clips[name].Length >= leastSeconds);

        // Skipping one frame's worth of samples pairs each sample with the one before it in the
        // same channel. The sorted differences show how large a step is usual in this music.
        int[] steps = [.. data.Skip(channels).Zip(data, (a, b) => Math.Abs(a - b)).Order()];
        // The jump from the last frame back to the first must be no larger than the step at 95
        // percent of that order, or the loop would click.
        Assert.InRange(Math.Abs(data[0] - data[^channels]), 0, steps[steps.Length * 95 / 100]);
        // The last samples must hold one above 100, so the clip does not end in a silent gap.
        Assert.True(data[^(rate / 10)..].Max() > 100);
    }

    [Fact]
    public async Task MusicReadWhileItSoundsIsTheDecodedClipAndLoopsToItsStart()
    {
        var clip = Clips[Clip.ClearBgm];
        var decoded = await clip.Decoded;
        Assert.True(clip.IsStreamed);
        Assert.All(Clips.Values.Where(other => other.Length < 3), other => Assert.False(other.IsStreamed, other.Name));

        // Straight through the clip and past its end, as a looping voice reads it; the mix is quiet enough for the limiter to stay out.
        var mixer = new Mixer();
        var sound = clip.Sound;
        await sound;
        mixer.Play(sound, 0.5f, loop: true);
        var output = new float[2 * 4096];
        // Three blocks beyond the clip's length make sure that the loop is crossed.
        for (long mixed = 0; mixed < decoded.Frames + 3 * 4096; mixed += 4096)
        {
            mixer.Mix(output);
            for (int i = 0; i < 4096; i += 97)
            {
                // In a clip of 100,000 frames, output frame 100,244 must equal frame 244.
                long frame = (mixed + i) % decoded.Frames;
                Assert.Equal(decoded[frame, 0] * 0.5f, output[2 * i], 0.0005f);
                Assert.Equal(decoded[frame, 1] * 0.5f, output[(2 * i) + 1], 0.0005f);
            }
        }
    }

    /// <summary>
    /// The cosine of the angle between the two, without its sign: a louder, quieter or inverted
    /// copy still scores 1.
    /// </summary>
    private static double Likeness(float[] a, float[] b) => Math.Abs(Dot(a, b)) / Math.Sqrt(Dot(a, a) * Dot(b, b));

    private static double Dot(float[] a, float[] b)
    {
        double sum = 0;
        for (int i = 0; i < Math.Min(a.Length, b.Length); i++)
        {
            sum += a[i] * b[i];
        }

        return sum;
    }
}
