/*
 * Empties SDL's event queue and passes what matters on to Input and App, with positions turned
 * from window to game coordinates. PumpEvents sends the events through Handle, then brings SDL's
 * text input in line with the field in focus. While the window is minimised the game loop sleeps
 * in WaitForEvent, which leaves the event in the queue, so PumpEvents has to follow it for
 * IsMinimised to change.
 */
using SDL;
using static SDL.SDL3;

namespace Brindlecove.Desktop;

// The desktop's events, as the game's input.
internal sealed unsafe partial class GameWindow
{
    /// <summary>
    /// Whether SDL was last told to send text, so that it is told again only when a field gains or
    /// loses the focus.
    /// </summary>
    private bool takesText;

    public bool IsMinimised { get; private set; }

    /// <summary>Sleeps until there is an event.</summary>
    public static void WaitForEvent() => SDL_WaitEvent(null);

    public void PumpEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }

        // Only while a field has the focus: text input would otherwise bring up input-method windows over the board.
        if (takesText != Input.Focus is not null)
        {
            takesText = !takesText;
            _ = takesText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    /// <summary>
    /// Null drops the key; characters typed into a field come as text events instead.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_LCTRL => Key.Control,
        SDL_Keycode.SDLK_O => Key.O,
        _ => null,
    };

    private static PointerButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        _ => null,
    };

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimised = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                IsMinimised = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Input.CancelPress();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                PostMove(e.motion.x, e.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button:
                // Posted first, so that Input has the click's own position before the button.
                PostMove(e.button.x, e.button.y);
                Input.PostButton(button, e.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                PostMove(e.wheel.mouse_x, e.wheel.mouse_y);
                Input.PostWheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when KeyOf(e.key.key) is { } key:
                Input.PostKey(key, e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.PostText(e.text.GetText() ?? "");
                break;
        }
    }

    private void PostMove(float x, float y)
    {
        // Window units, not pixels, because SDL gives the mouse in them; on a dense display the
        // two differ.
        int width, height;
        SDL_GetWindowSize(window, &width, &height);
        var box = Renderer.Letterbox(width, height);
        // The vertical axis turns over: y at box.Top gives 0, and the result grows up the window.
        // With a box 800 wide that starts at 100 and a display 400 wide, x 500 gives (500 - 100) /
        // 800 * 400 = 200.
        Input.PostMove(new Vector2(x - box.Left, box.Top - y) / box.Size * Display.Size);
    }
}
