/*
 * Sorts running components into lists by the phases they take part in, and runs one step of the
 * game through them. Register fills the lists; Step advances the clock first and then goes through
 * the phases in a fixed order. Each phase works on what the earlier ones left, so reordering Step
 * changes what the components see.
 */
namespace Brindlecove.Engine;

/// <summary>An engine component that moves in the animation phase of the step.</summary>
internal interface IAnimated
{
    void Animate(float seconds);
}

/// <summary>The order of a step, and who takes part in each of its phases.</summary>
internal sealed class MainLoop
{
    private readonly List<Component> starting = [];
    private readonly RunningList<IFixedRate> fixedRate = new();
    private readonly RunningList<IPerFrame> perFrame = new();
    private readonly RunningList<IAnimated> animated = new();
    private double nextFixedStep = Clock.FixedStep;

    public RoutineScheduler Routines { get; } = new();

    public List<Tween> Tweens { get; } = [];

    public RunningList<IAppListener> Listeners { get; } = new();

    public RunningList<Collider> Colliders { get; } = new();

    public RunningList<Camera> Cameras { get; } = new();

    public void Register(Component component)
    {
        if (!component.Started)
        {
            starting.Add(component);
        }

        // A Drawable that is not animated stays out of all these lists, even if it implements
        // IPerFrame.
        if (component is not Drawable || component is IAnimated)
        {
            fixedRate.Offer(component);
            perFrame.Offer(component);
            animated.Offer(component);
            Listeners.Offer(component);
            Colliders.Offer(component);
            Cameras.Offer(component);
        }
    }

    public void Step()
    {
        Clock.Advance();
        Scenes.LoadPending();
        Input.Dispatch();
        // At time scale 1 the first step reaches 0.0167 s and makes no fixed step, the second
        // reaches 0.0333 s and makes one; six steps make five. At scale 3 one step makes two or
        // three.
        while (Clock.HasReached(nextFixedStep))
        {
            nextFixedStep += Clock.FixedStep;
            fixedRate.Call(static component => component.OnFixedStep(), startedOnly: true);
            Routines.Resume(WaitPhase.FixedStep);
        }

        RunStarts();
        perFrame.Call(static component => component.OnFrame(), startedOnly: true);
        Routines.Resume(WaitPhase.Frame);
        Routines.RunDelayedCalls();
        Tween.AdvanceAll(Tweens);
        animated.Call(static component => component.Animate(Clock.DeltaTime));
        Routines.Resume(WaitPhase.EndOfFrame);
        Prefs.Flush();
    }

    private void RunStarts()
    {
        // A Start may register more components, which join the end and start in this same pass.
        // One that is not running now is dropped and has to be registered again.
        for (int i = 0; i < starting.Count; i++)
        {
            if (starting[i] is { IsRunning: true, Started: false } component)
            {
                App.Guard(static c => c.Start(), component);
            }
        }

        starting.Clear();
    }
}
