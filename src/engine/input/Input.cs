namespace Brindlecove.Engine;

/// <summary>The keys the game knows. Back is Esc on a desktop.</summary>
public enum Key
{
    Back,
    Enter,
    Backspace,
    Control,
    O,
}

/// <summary>The host posts events here as they come; each step hands them on in order, so a click shorter than a frame counts.</summary>
public static class Input
{
    private static readonly Queue<Event> Events = [];
    private static PointerRouter router = new();
    private static int keysHeld;
    private static int keysPressed;
    private static int buttonsPressed;
    private static int buttonsReleased;

    private enum Kind
    {
        Move,
        Press,
        Release,
        Cancel,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
    }

    /// <summary>In screen pixels, counted from the bottom left.</summary>
    public static Vector2 PointerPosition => router.Position;

    /// <summary>The notches the wheel turned in this step; positive is away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>The text field that takes typing.</summary>
    public static TextInput? Focus { get; set; }

    /// <summary>While set, the back key calls this and nobody else sees it: for what lies in front of the whole game.</summary>
    public static Action? BackKeyTaker { get; set; }

    public static bool IsHeld(Key key) => (keysHeld & Bit((int)key)) != 0;

    /// <summary>Whether the key went down in this step.</summary>
    public static bool WasPressed(Key key) => (keysPressed & Bit((int)key)) != 0;

    public static bool IsHeld(PointerButton button) => router.Held == button;

    public static bool WasPressed(PointerButton button) => (buttonsPressed & Bit((int)button)) != 0;

    public static bool WasReleased(PointerButton button) => (buttonsReleased & Bit((int)button)) != 0;

    /// <summary>The collider that a press at a screen point would reach.</summary>
    public static Collider? ColliderAt(Vector2 point) => router.At(point);

    public static void PostMove(Vector2 position) => Events.Enqueue(new Event(Kind.Move, Value: position));

    public static void PostButton(PointerButton button, bool down) => Events.Enqueue(new Event(down ? Kind.Press : Kind.Release, (int)button));

    public static void PostWheel(float notches) => Events.Enqueue(new Event(Kind.Wheel, Value: new Vector2(0, notches)));

    public static void PostKey(Key key, bool down) => Events.Enqueue(new Event(down ? Kind.KeyDown : Kind.KeyUp, (int)key));

    public static void PostText(string text) => Events.Enqueue(new Event(Kind.Text, Text: text));

    /// <summary>Ends the press in progress without a click and lets go of all keys, as when the window loses the focus.</summary>
    public static void CancelPress() => Events.Enqueue(new Event(Kind.Cancel));

    internal static void Reset()
    {
        Events.Clear();
        router = new PointerRouter();
        keysHeld = 0;
        Focus = null;
        BackKeyTaker = null;
    }

    internal static void Dispatch()
    {
        keysPressed = buttonsPressed = buttonsReleased = 0;
        Wheel = 0;
        while (Events.TryDequeue(out var next))
        {
            App.Guard(static e => Handle(e), next);
        }
    }

    private static int Bit(int number) => 1 << number;

    private static void Handle(Event e)
    {
        switch (e.Kind)
        {
            case Kind.Move:
                router.Move(e.Value);
                break;
            case Kind.Press:
                buttonsPressed |= Bit(e.Code);
                Focus = null;
                router.Press((PointerButton)e.Code);
                break;
            case Kind.Release when router.Held == (PointerButton)e.Code:
                buttonsReleased |= Bit(e.Code);
                router.Release(cancelled: false);
                break;
            case Kind.Cancel:
                buttonsReleased |= router.Held is { } held ? Bit((int)held) : 0;
                keysHeld = 0;
                router.Release(cancelled: true);
                break;
            case Kind.Wheel:
                Wheel += e.Value.Y;
                router.Wheel(e.Value.Y);
                break;
            case Kind.KeyDown when Focus is { } field && (Key)e.Code is not (Key.Back or Key.Control):
                field.Press((Key)e.Code);
                break;
            case Kind.KeyDown when (Key)e.Code == Key.Back && BackKeyTaker is { } taker:
                // Noted as held first, so that the key's repeats reach neither the taker nor what it uncovers.
                bool repeats = IsHeld(Key.Back);
                keysHeld |= Bit(e.Code);
                if (!repeats)
                {
                    taker();
                }

                break;
            case Kind.KeyDown:
                keysPressed |= Bit(e.Code) & ~keysHeld;
                keysHeld |= Bit(e.Code);
                break;
            case Kind.KeyUp:
                keysHeld &= ~Bit(e.Code);
                break;
            case Kind.Text:
                Focus?.Type(e.Text);
                break;
        }
    }

    private readonly record struct Event(Kind Kind, int Code = 0, Vector2 Value = default, string Text = "");
}
