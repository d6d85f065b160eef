namespace Duvarlin.Engine;

/// <summary>Something that can have the keyboard's focus.</summary>
public interface IKeyboardTarget
{
    /// <summary>Where an input method should open its window, in screen pixels from the lower-left corner.</summary>
    Vector2 CaretOnScreen { get; }

    /// <summary>Returns false to let the key go on to the rest of the app.</summary>
    bool OnKey(KeyPress press);

    void OnText(string text);

    /// <summary>What an input method is composing; empty when it has finished.</summary>
    void OnComposition(string text);

    void OnFocusLost();
}
