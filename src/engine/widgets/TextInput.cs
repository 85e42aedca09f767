/*
 * Keeps a string that typed characters and keys edit, and paints it on a label. Input.Focus
 * decides whether this field shows as active. Edits only clear the record of what was last
 * painted; the next OnFrame sees the difference and writes the label.
 */
namespace Brindlecove.Engine;

/// <summary>A one-line text field on a collider. A press gives it the typing; Enter or a press elsewhere takes it away.</summary>
public sealed class TextInput(Label label) : Component, IPointerHandler, IPerFrame
{
    private const int BlinkSteps = 30;

    private string text = "";
    /// <summary>
    /// Focus and caret as last painted. Null differs from every pair, so it forces a repaint.
    /// </summary>
    private (bool Focused, bool Caret)? shown;

    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    public string Text
    {
        get => text;
        // Assigning raises no Changed and applies neither Accepts nor MaxLength.
        set
        {
            text = value;
            shown = null;
        }
    }

    /// <summary>Shown faintly while the field is empty and idle.</summary>
    public string Placeholder
    {
        get;
        set
        {
            field = value;
            shown = null;
        }
    } = "";

    public int MaxLength { get; set; } = 32;

    /// <summary>Which characters may be typed.</summary>
    public Func<char, bool> Accepts { get; set; } = static c => !char.IsControl(c) && !char.IsSurrogate(c);

    void IPointerHandler.OnPress(Pointer pointer) => Input.Focus = this;

    void IPerFrame.OnFrame()
    {
        // Frames 0 to 29 show the caret, 30 to 59 hide it.
        bool focused = Input.Focus == this, caret = focused && Clock.Frame / BlinkSteps % 2 == 0;
        if (shown != (focused, caret))
        {
            shown = (focused, caret);
            bool idle = text.Length == 0 && !focused;
            label.Text = idle ? Placeholder : text + (caret ? "|" : " ");
            label.Node.Alpha = idle ? 0.5f : 1;
        }
    }

    /// <summary>
    /// Cuts the joined text at its end, so a full field drops new characters, yet Changed is still
    /// raised.
    /// </summary>
    internal void Type(string typed) => Edit(string.Concat(text.Concat(typed.Where(Accepts)).Take(MaxLength)));

    internal void Press(Key key)
    {
        if (key == Key.Backspace && text.Length > 0)
        {
            Edit(text[..^1]);
        }
        else if (key == Key.Enter)
        {
            // Focus is cleared first, so a Submitted handler can set it again.
            Input.Focus = null;
            Submitted?.Invoke(text);
        }
    }

    protected override void OnDisable() => Input.Focus = Input.Focus == this ? null : Input.Focus;

    private void Edit(string edited)
    {
        Text = edited;
        Changed?.Invoke(text);
    }
}
