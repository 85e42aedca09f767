namespace Brindlecove.Engine;

/// <summary>Makes the collider on its node a button: the branch squashes under the finger and springs back.</summary>
public class Pressable(Action? clicked = null) : Component, IPointerHandler
{
    private static readonly Vector2 Squashed = new(0.96f, 0.9f);

    private Tween? spring;

    public Action? Clicked { get; set; } = clicked;

    /// <summary>A button that is not interactable still blocks the pointer, but does nothing.</summary>
    public bool Interactable { get; set; } = true;

    public bool Squashes { get; set; } = true;

    void IPointerHandler.OnPress(Pointer pointer)
    {
        if (Interactable && Squashes)
        {
            SquashTo(Squashed, 0.06f, Ease.OutQuad);
        }
    }

    void IPointerHandler.OnRelease(Pointer pointer) => SquashTo(Vector2.One, 0.22f, Ease.OutBack);

    void IPointerHandler.OnClick(Pointer pointer)
    {
        if (Interactable)
        {
            OnClicked();
        }
    }

    protected virtual void OnClicked() => Clicked?.Invoke();

    protected override void OnDisable()
    {
        spring?.Kill();
        Node.Squash = Vector2.One;
    }

    private void SquashTo(Vector2 to, float seconds, Ease ease)
    {
        var from = Node.Squash;
        spring?.Kill();
        spring = Tween.Value(null, 0, 1, seconds, t => Node.Squash = Vector2.Lerp(from, to, t)).Eased(ease).InRealTime();
    }
}

/// <summary>A button that is on or off, and shows its mark while on. Of the toggles that share a group, at most one is on.</summary>
public sealed class Toggle : Pressable
{
    private readonly Node? mark;
    private readonly List<Toggle>? group;
    private bool isOn;

    public Toggle(Node? mark, List<Toggle>? group = null)
    {
        this.mark = mark?.Hidden();
        this.group = group;
        group?.Add(this);
    }

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (value == isOn)
            {
                return;
            }

            if (value)
            {
                group?.ForEach(other => other.IsOn = false);
            }

            isOn = value;
            mark?.Active = value;
            Changed?.Invoke(value);
        }
    }

    protected override void OnClicked()
    {
        IsOn = group is not null || !IsOn;
        base.OnClicked();
    }
}
