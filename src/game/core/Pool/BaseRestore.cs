namespace Brindlecove.Game;

/// <summary>Gives its own object back to the pool after a time. A scheduled return never acts on the object's next use.</summary>
public class BaseRestore : Component
{
    /// <summary>Schedules the return in game time, in place of any that is pending.</summary>
    public void SetRestoreTime(float seconds)
    {
        CancelDelayedCalls();
        After(seconds, Restore);
    }

    public void Restore() => ObjectPool.Instance.Restore(Node);
}

/// <summary>Returns its object a fixed time after each activation.</summary>
public class EffectRestore : BaseRestore
{
    public float RestoreTime { get; set; } = 1;

    protected override void OnEnable() => SetRestoreTime(RestoreTime);
}

/// <summary>Restarts its object's animation at each activation, and returns the object when that has played.</summary>
public class AnimatorRestore : BaseRestore
{
    private Animator m_Animator => field ??= Node.Get<Animator>();

    protected override void OnEnable()
    {
        m_Animator.Play(m_Animator.Current.Name);
        SetRestoreTime(m_Animator.Current.Length);
    }
}
