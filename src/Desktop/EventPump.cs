/*
 * Drains the SDL event queue and turns what it finds into calls on the input feed, the stage and
 * the window. Pump takes the events one by one and passes them to Handle, which sends key presses
 * on to Press and minimising or restoring to SetBackground. The inBackground flag, set while an
 * event is handled, decides how Pump fetches the next one: by polling, or by waiting. The host's
 * loop calls Pump once a pass, so a minimised game stays inside it and neither steps nor draws.
 */
using SDL;
using static SDL.SDL3;

namespace Flagfall.Desktop;

/// <summary>Passes the system's events on to the game. The mouse is finger 0.</summary>
sealed unsafe class EventPump(Window window, Stage stage)
{
    const int BackgroundPollMilliseconds = 500;

    bool inBackground;

    /// <summary>Handles what has happened since the last call. While the window is minimised, it does not return.</summary>
    public void Pump()
    {
        SDL_Event next;
        do
        {
            // Both loops test QuitRequested, so events queued behind a quit stay unhandled. The
            // timeout ends the inner loop at least every 500 ms in a quiet background, and the
            // outer loop then starts it again.
            while (!stage.QuitRequested && (inBackground ? SDL_WaitEventTimeout(&next, BackgroundPollMilliseconds) : SDL_PollEvent(&next)))
            {
                Handle(next);
            }
        }
        while (inBackground && !stage.QuitRequested);
    }

    /// <summary>
    /// SDL gives fingers as fractions of the window with y running down, while the design screen's
    /// y runs up: (0.25, 0.25) becomes (0.25, 0.75) of its size.
    /// </summary>
    static Vector2 Position(in SDL_TouchFingerEvent finger) => new Vector2(finger.x, 1 - finger.y) * Screen.Size;

    /// <summary>
    /// The remainder lies between 0 and int.MaxValue - 1, so the result is at least 1 and cannot
    /// collide with the mouse's 0.
    /// </summary>
    static int Id(in SDL_TouchFingerEvent finger) => 1 + (int)((ulong)finger.fingerID % int.MaxValue);

    void Handle(in SDL_Event e)
    {
        var feed = Input.Feed;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                stage.Quit();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                feed.Move(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                feed.Press(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                feed.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                feed.TurnWheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                feed.Press(Position(e.tfinger), Id(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                feed.Move(Position(e.tfinger), Id(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                feed.Release(Position(e.tfinger), Id(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                feed.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                Press(e.key);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                stage.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // What is held is let go before the stage hears of the loss, as the matching
                // release may go to another window.
                feed.ReleaseAll();
                stage.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetBackground(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetBackground(false);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                stage.WarnLowMemory();
                break;
        }
    }

    void Press(in SDL_KeyboardEvent key)
    {
        switch (key.key)
        {
            // Without the repeat test, holding F11 would flip the window back and forth. Enter and
            // Backspace let repeats through.
            case SDL_Keycode.SDLK_F11 when !key.repeat: window.ToggleFullscreen(); break;
            case SDL_Keycode.SDLK_ESCAPE when !key.repeat: Input.Feed.PressKey(Key.Escape); break;
            case SDL_Keycode.SDLK_RETURN: Input.Feed.PressKey(Key.Enter); break;
            case SDL_Keycode.SDLK_BACKSPACE: Input.Feed.PressKey(Key.Backspace); break;
        }
    }

    void SetBackground(bool background)
    {
        if (background != inBackground)
        {
            // The field is set before Pump tests it again, so the very next fetch already waits or
            // polls as it should.
            stage.SetBackground(inBackground = background);

            // No frame ends while the game is in the background, so what going there has changed is saved now.
            Prefs.Store.EndFrame();
        }
    }
}
