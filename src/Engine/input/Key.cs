namespace Duvarlin.Engine;

/// <summary>The keys that do something other than type a character.</summary>
public enum Key
{
    /// <summary>The device's back key.</summary>
    Back,

    /// <summary>Opens and closes the developer console.</summary>
    Console,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}
