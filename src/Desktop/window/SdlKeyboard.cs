using SDL;
using static SDL.SDL_Keycode;

namespace Duvarlin.Desktop;

/// <summary>Passes keys to the scene, and keeps the system's text input on while a field has the focus.</summary>
internal sealed unsafe class SdlKeyboard(SdlWindow window, Keyboard keyboard)
{
    private const int CaretHeight = 24;

    private IKeyboardTarget? _target;
    private Vector2 _caret;

    public void OnKeyDown(SDL_KeyboardEvent press)
    {
        var hasShift = (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0;

        // AltGr arrives as Control and Alt on some systems, and types letters.
        var hasControl = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0;
        if (KeyOf(press.key, hasControl) is { } key)
        {
            if (!press.repeat || key is not (Key.Back or Key.Console or Key.Enter))
                keyboard.Press(new KeyPress(key, hasShift, hasControl));
        }
        else if (_target is null && !press.repeat && DigitOf(press.key) is { } digit)
        {
            // The code pad takes digits without being a field.
            keyboard.Type(digit.ToString());
        }
    }

    /// <summary>Follows the focus and the caret, so that an input method opens its window in the right place.</summary>
    public void Update()
    {
        if (keyboard.Focus != _target)
        {
            SDL3.SDL_StopTextInput(window.Handle);
            _target = keyboard.Focus;
            if (_target is not null)
                SDL3.SDL_StartTextInput(window.Handle);
        }

        if (_target is not null && window.FromScreen(_target.CaretOnScreen) is var caret && caret != _caret)
        {
            _caret = caret;
            var area = new SDL_Rect { x = (int)caret.X, y = (int)caret.Y - CaretHeight, w = 1, h = CaretHeight };
            SDL3.SDL_SetTextInputArea(window.Handle, &area, 0);
        }
    }

    private static Key? KeyOf(SDL_Keycode code, bool hasControl) => code switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Back,
        SDLK_GRAVE => Key.Console,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_A when hasControl => Key.SelectAll,
        SDLK_C when hasControl => Key.Copy,
        SDLK_X when hasControl => Key.Cut,
        SDLK_V when hasControl => Key.Paste,
        _ => null,
    };

    private static char? DigitOf(SDL_Keycode code) => code switch
    {
        >= SDLK_0 and <= SDLK_9 => (char)code,
        >= SDLK_KP_1 and <= SDLK_KP_9 => (char)('1' + (code - SDLK_KP_1)),
        SDLK_KP_0 => '0',
        _ => null,
    };
}
