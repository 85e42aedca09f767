namespace Brindlecove.Game;

/// <summary>A tween that lives on its node and can be played again and again. It runs while enabled, and allocates nothing.</summary>
/// <param name="show">Puts the node in its state for a progress from 0 to 1.</param>
public sealed class WidgetTween(float seconds, Action<Node, float> show) : Component, IPerFrame
{
    private float time;

    public float Duration { get; set; } = seconds;

    public Ease Ease { get; init; } = Ease.Linear;

    /// <summary>Goes forth and back for as long as it is enabled, instead of disabling itself at the end.</summary>
    public bool PingPong { get; init; }

    public void ResetToBeginning()
    {
        time = 0;
        show(Node, 0);
    }

    public void Restart()
    {
        ResetToBeginning();
        Enabled = true;
    }

    void IPerFrame.OnFrame()
    {
        time += Clock.DeltaTime;
        float rounds = Duration > 0 ? time / Duration : 1;
        show(Node, Ease.Apply(PingPong ? 1 - Math.Abs(rounds % 2 - 1) : Math.Min(rounds, 1)));
        Enabled = PingPong || rounds < 1;
    }
}

/// <summary>Plays the widget tweens of its node together, and puts the node back as it was made when it is hidden.</summary>
public sealed class UITweenerResetter : Component
{
    public bool usingDefault = true;
    public Vector3 defaultPosition;
    public Vector2 defaultScale;
    public float defaultRotation;
    public readonly List<WidgetTween> Tweeners = [];

    public void Play(bool withReset)
    {
        foreach (var tween in Tweeners)
        {
            if (withReset)
            {
                tween.ResetToBeginning();
            }

            tween.Enabled = true;
        }
    }

    protected override void OnCreate()
    {
        if (usingDefault)
        {
            (defaultPosition, defaultScale, defaultRotation) = (Node.LocalPosition, Node.Scale, Node.Rotation);
        }

        Tweeners.AddRange(Node.Components.OfType<WidgetTween>());
    }

    protected override void OnDisable()
    {
        Tweeners.ForEach(tween => tween.ResetToBeginning());
        if (usingDefault)
        {
            (Node.LocalPosition, Node.Scale, Node.Rotation) = (defaultPosition, defaultScale, defaultRotation);
        }
    }
}
