/*
 * Turns keys and touches into caret moves and edits. OnKey first lets a running composition or
 * Intercept take the key, then asks CaretTarget for a place to move to, and leaves other keys to
 * Command. Changes go through Edit or MoveCaret, which also refresh what is shown. Touches find
 * their index through the label's layout.
 */
namespace Duvarlin.Engine;

public partial class TextField
{
    /// <summary>Sees each key first, and returns true for one that it has dealt with.</summary>
    public Func<KeyPress, bool>? Intercept { get; set; }

    bool IKeyboardTarget.OnKey(KeyPress press)
    {
        // During a composition every key counts as dealt with, and Intercept isn't even asked.
        if (_composition.Length > 0 || Intercept?.Invoke(press) == true)
            return true;

        if (CaretTarget(press) is { } target)
            MoveCaret(target, press.Shift);
        else
            Command(press);

        // There is no keyboard on screen to close first, so the back key also goes back.
        return press.Key != Key.Back;
    }

    private int? CaretTarget(KeyPress press)
    {
        // With 2 to 5 selected, Left without Shift goes to 2 and Right to 5, not one step from the
        // caret.
        var collapses = !press.Shift && _editor.Caret != _editor.Anchor;
        // Up and Down aim one caret height from its middle; Home and End aim far beyond the line's
        // ends, and IndexAt finds the nearest place.
        var caret = _label.Layout.CaretAt(_editor.Caret);
        return press.Key switch
        {
            Key.Left => collapses ? _editor.SelectionStart : _editor.Before(_editor.Caret, press.Control),
            Key.Right => collapses ? _editor.SelectionEnd : _editor.After(_editor.Caret, press.Control),
            Key.Up => _label.Layout.IndexAt(new Vector2(caret.Left, caret.MidY - caret.Height)),
            Key.Down => _label.Layout.IndexAt(new Vector2(caret.Left, caret.MidY + caret.Height)),
            Key.Home => press.Control ? 0 : _label.Layout.IndexAt(new Vector2(float.MinValue, caret.MidY)),
            Key.End => press.Control ? Text.Length : _label.Layout.IndexAt(new Vector2(float.MaxValue, caret.MidY)),
            _ => null,
        };
    }

    private void Command(KeyPress press)
    {
        switch (press.Key)
        {
            // Done runs while the field still has the focus.
            case Key.Enter:
                Done?.Invoke();
                Unfocus();
                break;
            case Key.Back:
                Unfocus();
                break;
            case Key.Backspace:
                // The place counts only without a selection; otherwise DeleteTo removes just the
                // selection.
                Edit(() => _editor.DeleteTo(_editor.Before(_editor.Caret, press.Control)));
                break;
            case Key.Delete:
                Edit(() => _editor.DeleteTo(_editor.After(_editor.Caret, press.Control)));
                break;
            case Key.SelectAll:
                Edit(() => _editor.Select(0, Text.Length));
                break;
            // Without a selection no case matches, so the clipboard keeps what it has.
            case Key.Copy or Key.Cut when _editor.Selection.Length > 0:
                Host.Current.Shell.Clipboard = _editor.Selection;
                if (press.Key == Key.Cut)
                    Edit(() => _editor.DeleteTo(_editor.Caret));
                break;
            case Key.Paste:
                Edit(() => _editor.Insert(Host.Current.Shell.Clipboard));
                break;
        }
    }

    private void OnPress(Finger finger)
    {
        // Taken before Focus, which refreshes the text and raises events that may move things
        // under the finger.
        var index = IndexAt(finger);
        Focus();
        if (finger.EndsDoubleTap)
            Edit(() => _editor.SelectWordAt(index));
        else
            MoveCaret(index, select: false);
    }

    private int IndexAt(Finger finger) => _label.Layout.IndexAt(_label.ToLayout(finger.Position));
}
