using static Brindlecove.Game.PopupContext;

namespace Brindlecove.Game;

/// <summary>
/// Plays a popup's opening and closing clips. A button raises a flag on the animator, and the end of the clip it selects does the
/// closing. In between the popup takes no press, and a second request to close changes nothing. Nor does it take one while it
/// opens, when its buttons are still on their way and a tap meant for what lay there before would land on one of them.
/// </summary>
public abstract class CloseDriver : Component, IPressGate
{
    protected const string ToBottom = "TO_BOTTOM";
    protected const float OffScreen = 1100;

    private Action? close;
    private AnimationClip opening = null!;

    public Animator ani { get; private set; } = null!;

    public bool IsClosing => close is not null;

    /// <summary>The opening clip is playing.</summary>
    public bool IsOpening => ani.Current == opening && ani.Time < opening.Length;

    bool IPressGate.TakesPresses => !IsClosing && !IsOpening;

    /// <summary>The node that the clips move.</summary>
    protected Node Body { get; private set; } = null!;

    /// <summary>Makes the popup's node around its layout.</summary>
    public Node Mount(Node layout)
    {
        Body = Group("Body", layout);
        ani = MakeAnimator();
        opening = ani.Current;
        return Group("Popup", Body).With(this, ani);
    }

    /// <summary>Ends a closing clip now.</summary>
    public void FinishClosing()
    {
        var finish = close;
        close = null;
        finish?.Invoke();
    }

    /// <summary>The first clip is the opening one.</summary>
    protected abstract Animator MakeAnimator();

    protected void Close(string flag, Action atEnd)
    {
        if (!IsClosing && Node.Active)
        {
            close = atEnd;
            ani.SetBool(flag, true);
        }
    }

    protected void Pop() => Popups.PopThrough(Node);

    /// <summary>A clip of the body. What it leaves without a curve is at rest.</summary>
    protected AnimationClip Motion(string name, float length, Curve? y = null, Curve? scale = null, Curve? alpha = null) =>
        new AnimationClip(name, length)
            .Track(y ?? Curve.Linear((0, 0)), value => Body.At(0, value))
            .Track(scale ?? Curve.Linear((0, 1)), Body.SetScale)
            .Track(alpha ?? Curve.Linear((0, 1)), value => Body.Alpha = value);

    /// <summary>Drops in from above and settles.</summary>
    protected AnimationClip DropIn() =>
        Motion("open", 0.36f, y: new Curve(new CurveKey(0, OffScreen * 0.7f, 0, -7000), new CurveKey(0.24f, -22), new CurveKey(0.36f, 0)));

    /// <summary>Takes a short run-up and leaves the screen, upward for a direction of 1 and downward for -1.</summary>
    protected AnimationClip Leave(string name, int direction) => Motion(name, 0.26f, y: new Curve(
        new CurveKey(0, 0), new CurveKey(0.07f, -18 * direction), new CurveKey(0.26f, OffScreen * direction, 11000 * direction)))
        .AtEnd(FinishClosing);

    protected override void OnDisable() => close = null;
}

/// <summary>Closes a popup that lies over another, or over the map, back to what is beneath it.</summary>
public sealed class Child_Pop : CloseDriver
{
    private const string ToTop = "TO_TOP";

    public void MoveToTop() => Close(ToTop, Popup_pop);

    public void Popup_pop()
    {
        PlaySound(Clip.ButtonClick);
        Pop();
        if (Hub.unclokgoldchk)
        {
            Hub.unclokgoldchk = false;
            Progress.NextStageDataUpdate();
        }
    }

    protected override Animator MakeAnimator() => new Animator(DropIn(), Leave(ToTop, 1)).When(ToTop, ToTop);
}

/// <summary>Closes a popup that passes through the screen from top to bottom, between two stretches of play.</summary>
public sealed class Banner_Pop : CloseDriver
{
    private const string ToWorldMap = "MoveToWorldMap";

    /// <summary>What the end of the closing clip calls in place of <see cref="Popup_pop"/>.</summary>
    public Action? Closed { get; set; }

    public void MoveToBottom() => Close(ToBottom, Closed ?? Popup_pop);

    public void MoveToExit() => Close(ToWorldMap, Closed ?? Popup_pop);

    public void Popup_pop()
    {
        PlaySound(Clip.ButtonClick);
        Pop();
    }

    protected override Animator MakeAnimator() =>
        new Animator(DropIn(), Leave(ToBottom, -1), Leave(ToWorldMap, 1)).When(ToBottom, ToBottom).When(ToWorldMap, ToWorldMap);
}
