/*
 * Keeps the state of one pointer and calls the handlers on the node of the collider that HitTest
 * finds under it. Press fixes the collider and the list to scroll, Move reports hovering, dragging
 * and scrolling against them, and Release clears them before it tells the handlers. The calls go
 * through Send, so a failing handler is logged and the others still run.
 */
namespace Brindlecove.Engine;

/// <summary>Turns the movements and presses of the one pointer into calls of the handlers under it.</summary>
internal sealed class PointerRouter
{
    // As shares of the screen's height: well under a cell, and what a steady finger wanders.
    private const float SampleSpacing = 0.015f;
    private const float ScrollThreshold = 0.01f;

    private readonly HitTest hitTest = new();
    private Collider? hovered;
    /// <summary>
    /// Null also during a press whose button the collider does not take, so Held is what tells that
    /// a press is in progress.
    /// </summary>
    private Collider? pressed;
    private ScrollView? scroll;
    private bool scrolling;
    private Vector2 pressPosition;

    public Vector2 Position { get; private set; }

    /// <summary>The button of the press in progress. Other buttons are ignored until it ends.</summary>
    public PointerButton? Held { get; private set; }

    public Collider? At(Vector2 point) => hitTest.At(point);

    public void Move(Vector2 to)
    {
        // A fast drag is walked in small steps, so that it enters everything it crosses.
        var from = Position;
        // On a screen 1136 high a step is about 17 pixels, so a drag of 100 makes 5 + 1 = 6
        // samples. The added 1 gives a move of no length its one sample.
        int samples = Held is null || scrolling ? 1 : (int)Math.Min(Vector2.Distance(from, to) / (Display.Height * SampleSpacing), 200) + 1;
        for (int i = 1; i <= samples; i++)
        {
            Position = Vector2.Lerp(from, to, i / (float)samples);
            Hover(At(Position));
        }

        if (Held is not { } button)
        {
            return;
        }

        Send(pressed, static (handler, p) => handler.OnDrag(p), new Pointer(to, to - from, button));
        if (scroll is { IsRunning: true } && (scrolling || Vector2.Distance(pressPosition, to) > Display.Height * ScrollThreshold))
        {
            // The first call starts at the press position, so the list also gets the distance
            // spent on passing the threshold.
            scroll.Drag(scrolling ? from : pressPosition, to);
            scrolling = true;
        }
    }

    public void Press(PointerButton button)
    {
        if (Held is not null)
        {
            return;
        }

        // Looks again even without a move, since colliders may have moved under a still pointer.
        Hover(At(Position));
        Held = button;
        pressPosition = Position;
        scrolling = false;
        pressed = button == PointerButton.Left || hovered is { AnyButton: true } ? hovered : null;
        scroll = pressed?.Node.FindAbove<ScrollView>();
        scroll?.Grab();
        Send(pressed, static (handler, p) => handler.OnPress(p), new Pointer(Position, default, button));
    }

    /// <summary>Ends the press; a cancelled one clicks and drops nothing.</summary>
    public void Release(bool cancelled)
    {
        if (Held is not { } button)
        {
            return;
        }

        var pointer = new Pointer(Position, default, button);
        // The target is looked up before OnRelease can change the scene. A scrolled or cancelled
        // press has none, so neither a click nor a drop follows.
        var (source, target) = (pressed, cancelled || scrolling ? null : At(Position));
        scroll?.LetGo();
        (Held, pressed, scroll, scrolling) = (null, null, null, false);
        Send(source, static (handler, p) => handler.OnRelease(p), pointer);
        if (source is not null && target == source)
        {
            Send(source, static (handler, p) => handler.OnClick(p), pointer);
        }
        else if (source is not null)
        {
            Send(target, static (handler, dragged) => handler.OnDrop(dragged), source.Node);
        }
    }

    public void Wheel(float notches) => At(Position)?.Node.FindAbove<ScrollView>()?.Wheel(notches);

    private static void Send<T>(Collider? collider, Action<IPointerHandler, T> call, T argument)
    {
        // Count is read again each time, as a handler may add or remove components.
        for (int i = 0; collider is not null && i < collider.Node.Components.Count; i++)
        {
            if (collider.Node.Components[i] is IPointerHandler handler and Component { IsRunning: true })
            {
                App.Guard(static e => e.call(e.handler, e.argument), (call, handler, argument));
            }
        }
    }

    private void Hover(Collider? collider)
    {
        if (collider == hovered)
        {
            return;
        }

        var pointer = new Pointer(Position, default, Held ?? PointerButton.Left);
        var left = hovered;
        // Set before the calls, so that a handler that leads back here is compared with the new
        // collider.
        hovered = collider;
        Send(left, static (handler, p) => handler.OnExit(p), pointer);
        Send(collider, static (handler, p) => handler.OnEnter(p), pointer);
    }
}
