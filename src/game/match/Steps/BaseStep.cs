namespace Brindlecove.Game;

/// <summary>
/// One step of a turn. Exactly one is current. A step hands on through <see cref="MatchManager.SetStep"/>,
/// either at once from <see cref="Step_Play"/> or later from <see cref="Step_Process"/>.
/// </summary>
public abstract class BaseStep
{
    static BaseStep() => App.OnBoot(() => isItemStep = false);

    /// <summary>Set from a swap that stands until the next mission step: the one pass in which the obstacles act.</summary>
    public static bool isItemStep { get; set; }

    protected static MatchManager MatchMgr => MatchManager.Instance;

    protected static MissionManager MissionMgr => MissionManager.Instance;

    /// <summary>A stage starts: forget everything of the last one.</summary>
    public virtual void Step_Init()
    {
    }

    /// <summary>The step has become current.</summary>
    public virtual void Step_Play()
    {
    }

    /// <summary>Once a frame while the step is current.</summary>
    public virtual void Step_Process()
    {
    }

    /// <summary>Skips the obstacles, by handing over to the mission step, unless this is the first pass after a move.</summary>
    /// <returns>Whether it handed over.</returns>
    protected static bool SpecialItmeStep_Before()
    {
        if (isItemStep)
        {
            return false;
        }

        MatchMgr.SetStep(StepType.Mission);
        return true;
    }
}

/// <summary>A step in which an obstacle takes its turn. It hands on in the first frame in which the board is still again.</summary>
public abstract class ObstacleStep(StepType next) : BaseStep
{
    public sealed override void Step_Play()
    {
        if (!Begin())
        {
            MatchMgr.SetStep(next);
        }
    }

    public sealed override void Step_Process()
    {
        if (!IsBusy)
        {
            End();
            MatchMgr.SetStep(next);
        }
    }

    /// <summary>The animations that <see cref="Begin"/> started are still running.</summary>
    protected virtual bool IsBusy => MatchMgr.IsActionUnderWay;

    /// <summary>Acts, starting animations with <see cref="MatchManager.RunOnBoard"/>. False hands on at once.</summary>
    protected abstract bool Begin();

    protected virtual void End()
    {
    }
}
