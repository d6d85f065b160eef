using System.Globalization;
using System.Text;

namespace Duvarlin.Engine;

/// <summary>
/// A text being edited, with its caret and selection. The caret moves by whole characters as a reader sees them, so an
/// emoji or an accented letter is never split.
/// </summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public string Selection => Text[SelectionStart..SelectionEnd];

    /// <summary>The longest text in UTF-16 units; 0 for no limit.</summary>
    public int Limit { get; set; }

    public bool DigitsOnly { get; set; }
    public bool Multiline { get; set; }

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool select = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            Anchor = Caret;
    }

    public void Select(int from, int to)
    {
        MoveTo(from);
        MoveTo(to, select: true);
    }

    public void SelectWordAt(int index)
    {
        var start = Text.AsSpan(0, index).LastIndexOfAny(' ', '\n') + 1;
        var length = Text.AsSpan(index).IndexOfAny(' ', '\n');
        Select(start, length < 0 ? Text.Length : index + length);
    }

    /// <summary>Puts as much of the typed text as is allowed and fits in place of the selection.</summary>
    public void Insert(string typed)
    {
        var accepted = Filter(typed);
        if (Limit > 0)
        {
            var room = Math.Max(0, Limit - Text.Length + Selection.Length);
            if (accepted.Length > room)
                accepted = accepted[..StringInfo.ParseCombiningCharacters(accepted).Last(start => start <= room)];
        }
        if (accepted.Length > 0)
            ReplaceSelection(accepted);
    }

    /// <summary>Deletes the selection, or without one everything between the caret and a place.</summary>
    public void DeleteTo(int index)
    {
        if (Caret == Anchor)
            MoveTo(index, select: true);
        ReplaceSelection("");
    }

    public int Before(int index, bool byWord) =>
        Stops(byWord).LastOrDefault(stop => stop < index, 0);

    public int After(int index, bool byWord) =>
        Stops(byWord).FirstOrDefault(stop => stop > index, Text.Length);

    // A carriage return shows nothing, so it goes with the character before it.
    private IEnumerable<int> Stops(bool byWord) => StringInfo.ParseCombiningCharacters(Text)
        .Where(at => Text[at] != '\r')
        .Where(at => !byWord || at == 0 || (char.IsWhiteSpace(Text[at - 1]) && !char.IsWhiteSpace(Text[at])));

    private void ReplaceSelection(string text)
    {
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length);
    }

    private string Filter(string typed)
    {
        var accepted = new StringBuilder();
        foreach (var character in typed.ReplaceLineEndings(Multiline ? "\n" : " ").Replace('\t', ' '))
        {
            if (DigitsOnly ? char.IsAsciiDigit(character) : character == '\n' || !char.IsControl(character))
                accepted.Append(character);
        }
        return accepted.ToString();
    }
}
