/*
 * Drives a button's animation through flags on its animator. Animated builds the clips and
 * attaches them with a ButtonAniManager; enabling the node calls Init, which raises the flags that
 * apply, and a press raises its own. When a press, display or pop clip ends, it calls back into
 * the manager to lower its flag. A finished pop also turns the button into one that idles.
 */
namespace Brindlecove.Game;

/// <summary>Sets the flags of the animator on a button: how it appears, idles and answers a press.</summary>
public sealed class ButtonAniManager : Component, IPointerHandler
{
    public const string Press = "BUTTON_PRESS";
    public const string Idle = "IDLE_ANI";
    public const string Display = "BUTTON_DISPLAY";
    public const string Pop = "BUTTON_POP";

    public bool default_ani;
    public bool button_diplay;

    /// <summary>Pops up with a flourish until the player has been told of the special offers.</summary>
    public bool button_pop;

    private Animator Animator => Node.Get<Animator>();

    /// <summary>
    /// Runs each time the node is enabled, and first clears a press that was cut off when the
    /// button was hidden.
    /// </summary>
    public void Init()
    {
        SetPressAniEnd();
        // With no GameManager yet, the offers count as not announced.
        bool announced = GameManager.Instance?.m_specialPopchk ?? false;
        // A button with only button_pop set pops before the announcement and idles after it; one
        // with default_ani idles in either case.
        Raise(Idle, default_ani || (button_pop && announced));
        Raise(Display, button_diplay);
        Raise(Pop, button_pop && !announced);
    }

    public void SetPressAni() => Animator.SetBool(Press, true);

    public void SetPressAniEnd() => Animator.SetBool(Press, false);

    public void ButtonDisplayEnd() => Animator.SetBool(Display, false);

    public void EndButtonPop()
    {
        Animator.SetBool(Pop, false);
        // The fields change along with the flag, so that enabling the button again makes it idle
        // and not pop a second time.
        default_ani = true;
        button_pop = false;
        Init();
    }

    void IPointerHandler.OnPress(Pointer pointer) => SetPressAni();

    protected override void OnEnable() => Init();

    /// <summary>
    /// Raises but does not lower: a flag that is already up stays up when the condition is false.
    /// </summary>
    private void Raise(string flag, bool when)
    {
        if (when)
        {
            Animator.SetBool(flag, true);
        }
    }
}

/// <summary>The clips behind a <see cref="ButtonAniManager"/>.</summary>
public static class ButtonClips
{
    private const string Rest = "Rest";

    /// <summary>Gives a button its clips. One that idles shakes itself every few seconds.</summary>
    public static Node Animated(this Node button, bool idles = false, bool pops = false)
    {
        var manager = new ButtonAniManager { default_ani = idles, button_pop = pops };
        // The curve's length is also the clip's length. The end action lowers the flag that
        // started the clip, which then goes on to Rest.
        AnimationClip Sizing(string name, Curve size, Action end) =>
            new AnimationClip(name, size.Length) { Next = Rest }.Track(size, button.SetScale).AtEnd(end);
        // Rest puts scale and rotation back, so a shake that was interrupted does not leave the
        // button tilted. The pop grows from 0 to 1.4 at 0.3 seconds and settles at 1 by 0.6.
        var animator = new Animator(
            new AnimationClip(Rest, 0.1f).Event(0, () => button.Scaled(1).Turned(0)),
            new AnimationClip(ButtonAniManager.Idle, 4.3f) { Loop = true }.Track(Wobble.Shake(0.7f, 6), angle => button.Rotation = angle),
            Sizing(ButtonAniManager.Press, Wobble.Swell(0.2f, 1, 1.1f), manager.SetPressAniEnd),
            Sizing(ButtonAniManager.Display, Curve.Smooth((0, 0), (0.2f, 1.1f), (0.3f, 1)), manager.ButtonDisplayEnd),
            Sizing(ButtonAniManager.Pop, Curve.Smooth((0, 0), (0.3f, 1.4f), (0.6f, 1)), manager.EndButtonPop));
        foreach (string flag in (string[])[ButtonAniManager.Press, ButtonAniManager.Pop, ButtonAniManager.Display, ButtonAniManager.Idle])
        {
            // Works because each flag constant is also the name of its clip.
            animator.When(flag, play: flag);
        }

        return button.With(animator, manager);
    }
}
