namespace Brindlecove.Game;

/// <summary>One frame animation of a creature, in each of its colours. Every piece of the kind shares it.</summary>
internal sealed class Poses(string[][] framesByColor, float framesPerSecond)
{
    public int Length => framesByColor[0].Length;

    public float FramesPerSecond => framesPerSecond;

    public static Poses ByColor(string kind, float framesPerSecond, params string[] poses) =>
        new([.. ItemTemplate.ByColor(kind).Select(name => Frames(name, poses))], framesPerSecond);

    public static Poses Colorless(string name, float framesPerSecond, params string[] poses) => new([Frames(name, poses)], framesPerSecond);

    /// <summary>The pose with the empty suffix, held for so many frames.</summary>
    public static IEnumerable<string> Rest(int frames) => Enumerable.Repeat("", frames);

    /// <summary>A player that stands still until it is given poses.</summary>
    public static SpriteAnimation NewPlayer() => new([], 1) { Enabled = false };

    /// <summary>Loops from a frame picked by chance, so that creatures side by side do not move in step.</summary>
    public void Loop(SpriteAnimation player, ColorType color = ColorType.None) => Play(player, color, true, Chance.Decor.Range(0, Length));

    public void PlayOnce(SpriteAnimation player, ColorType color = ColorType.None, int firstFrame = 0) =>
        Play(player, color, false, firstFrame);

    private static string[] Frames(string name, string[] poses) => [.. poses.Select(pose => name + pose)];

    private void Play(SpriteAnimation player, ColorType color, bool loop, int firstFrame)
    {
        player.Frames = framesByColor[Math.Max((int)color - 1, 0)];
        player.FramesPerSecond = framesPerSecond;
        player.Loop = loop;
        player.Play(firstFrame);
    }
}

/// <summary>The small endless motions of a piece at rest. Each piece takes its own pace.</summary>
internal static class IdleMotion
{
    /// <summary>Swells to a scale and back.</summary>
    public static Node Pulsing(this Node picture, Vector2 scale) => picture.Playing(node => Endless(node.ScaleTo(scale, Pace())));

    /// <summary>Squashes and stretches like a jelly.</summary>
    public static Node Breathing(this Node picture) => picture.Pulsing(new Vector2(1.04f, 0.95f));

    /// <summary>Tilts to either side.</summary>
    public static Node Swaying(this Node picture, float degrees) =>
        picture.Turned(-degrees).Playing(node => Endless(node.RotateTo(degrees, 1.5f * Pace())));

    public static Tween Hover(Node picture) => Endless(picture.LocalMoveYTo(0.04f, Pace()));

    private static float Pace() => Chance.Decor.Range(0.65f, 0.9f);

    private static ValueTween Endless(ValueTween tween) => tween.Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true);
}
