using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Duvarlin.Desktop;

/// <summary>Turns the window's events into what a phone would tell the scene. Touch arrives as the mouse.</summary>
internal sealed unsafe class SdlEvents(SdlWindow window, SdlDesktop desktop, Stage stage)
{
    private readonly SdlKeyboard _keyboard = new(window, stage.Keyboard);
    private bool _keepsAwake;

    /// <summary>Handles the events that have come, waiting at most that long for one. False if none came.</summary>
    public bool Pump(int milliseconds)
    {
        SDL_Event next;
        if (!SDL_WaitEventTimeout(&next, milliseconds))
            return false;
        do
            Handle(next);
        while (SDL_PollEvent(&next));
        return true;
    }

    /// <summary>Ends a wait for events at once. Any thread.</summary>
    public static void WakeUp()
    {
        var wake = new SDL_Event { type = (uint)SDL_EVENT_USER };
        _ = SDL_PushEvent(&wake);
    }

    /// <summary>Tells the system what the scene now wants of it.</summary>
    public void FollowScene()
    {
        _keyboard.Update();
        if (_keepsAwake == Screen.StaysAwake)
            return;

        _keepsAwake = Screen.StaysAwake;
        if (_keepsAwake)
            SDL_DisableScreenSaver();
        else
            SDL_EnableScreenSaver();
    }

    /// <summary>What the system counts of a mouse's quick clicks. A finger's presses are left to the app.</summary>
    internal static int ClicksOf(SDL_MouseButtonEvent button) => button.which == SDL_TOUCH_MOUSEID ? 0 : button.clicks;

    private void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                stage.Quit();
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Touch.Press(window.ToScreen(e.button.x, e.button.y), ClicksOf(e.button));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                stage.Touch.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION when e.motion.state.HasFlag(SDL_MouseButtonFlags.SDL_BUTTON_LMASK):
                stage.Touch.Move(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                stage.Touch.Wheel(window.ToScreen(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_X1:
                stage.Keyboard.Press(new KeyPress(Key.Back));
                break;
            case SDL_EVENT_KEY_DOWN:
                _keyboard.OnKeyDown(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                stage.Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                stage.Keyboard.Compose(e.edit.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                stage.SetFocus(false);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_FOCUS_GAINED:
                stage.SetFocus(true);
                Stage.Invalidate();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_EXPOSED:
                Screen.IsHeldSideways = window.Pixels.Width > window.Pixels.Height;
                Stage.Invalidate();
                break;
            case SDL_EVENT_NOTIFICATION_ACTION_INVOKED:
                desktop.OnNotificationClicked(e.notification.which);
                break;
        }
    }
}
