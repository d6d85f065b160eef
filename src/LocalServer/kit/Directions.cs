namespace Duvarlin.LocalServer;

/// <summary>
/// The embeddings, overrides and isolates of bidirectional text, which turn around the text that follows them.
/// </summary>
internal static class Directions
{
    private const char PopFormatting = '\u202C';
    private const char PopIsolate = '\u2069';

    /// <summary>Whether a character opens or closes one of them.</summary>
    public static bool IsControl(char letter) =>
        letter is (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    /// <summary>
    /// The text with every embedding, override and isolate that it leaves open closed at its end, so that it turns
    /// around nothing that is shown after it.
    /// </summary>
    public static string Closed(string text)
    {
        var open = new Stack<char>();
        foreach (var letter in text)
        {
            switch (letter)
            {
                case '\u202A' or '\u202B' or '\u202D' or '\u202E':
                    open.Push(PopFormatting);
                    break;
                case >= '\u2066' and <= '\u2068':
                    open.Push(PopIsolate);
                    break;
                case PopFormatting when open.TryPeek(out var top) && top == PopFormatting:
                    open.Pop();
                    break;

                // An isolate's end also ends what was opened inside it.
                case PopIsolate when open.Contains(PopIsolate):
                    while (open.Pop() != PopIsolate)
                        continue;
                    break;
            }
        }

        return open.Count == 0 ? text : text + string.Concat(open);
    }
}
