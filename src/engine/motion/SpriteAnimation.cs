namespace Brindlecove.Engine;

/// <summary>Flips the sprite on its node through frames. One that does not loop disables itself after its last frame.</summary>
public sealed class SpriteAnimation(IReadOnlyList<string> frames, float framesPerSecond) : Component, IAnimated
{
    private float time;

    public IReadOnlyList<string> Frames { get; set; } = frames;

    public float FramesPerSecond { get; set; } = framesPerSecond;

    public bool Loop { get; set; } = true;

    public int Frame { get; private set; }

    /// <summary>Starts from a frame and shows it at once.</summary>
    public void Play(int firstFrame = 0)
    {
        time = firstFrame / FramesPerSecond;
        Show(firstFrame);
        Enabled = true;
    }

    void IAnimated.Animate(float seconds)
    {
        time += seconds;
        int frame = (int)((time + Clock.Tolerance) * FramesPerSecond);
        if (frame >= Frames.Count && !Loop)
        {
            Enabled = false;
        }
        else if (frame % Frames.Count != Frame)
        {
            Show(frame % Frames.Count);
        }
    }

    private void Show(int frame)
    {
        Frame = frame;
        Node.Get<Sprite>().Name = Frames[frame];
    }
}
