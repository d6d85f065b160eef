using System.Text;

namespace Duvarlin.Engine;

/// <summary>
/// The emoji of Unicode 13.1 and the names of their sprites: the code points in hexadecimal, joined by '-', without
/// joiners and variation selectors ("1f600", "2764-1f525").
/// </summary>
public static class Emoji
{
    public const char Selector = '\uFE0F';
    public const char Joiner = '\u200D';
    private const char Keycap = '\u20E3';
    private const char FirstSymbol = '\u203C';

    // Most texts hold no emoji, so the tables are read only when one might.
    private static readonly Lazy<Tables> s_tables = new(() => new Tables());

    public static IEnumerable<string> SpriteNames => s_tables.Value.ByName.Keys;

    /// <summary>The fully qualified characters of a sprite, or null when no emoji has that name.</summary>
    public static string? SequenceOf(string spriteName) => s_tables.Value.ByName.GetValueOrDefault(spriteName);

    /// <summary>The length of the longest emoji that the text starts with; 0 when it starts with none.</summary>
    public static int Match(ReadOnlySpan<char> text)
    {
        if (!MayStart(text))
            return 0;

        var forms = s_tables.Value.Forms.GetAlternateLookup<ReadOnlySpan<char>>();
        var length = Math.Min(text.Length, s_tables.Value.LongestForm);
        while (length > 0 && !forms.Contains(text[..length]))
            length--;
        return length;
    }

    public static string NameOf(ReadOnlySpan<char> sequence)
    {
        var name = new StringBuilder();
        foreach (var rune in sequence.EnumerateRunes())
        {
            if (rune.Value is not (Selector or Joiner))
                name.Append(name.Length > 0 ? "-" : "").Append($"{rune.Value:x2}");
        }
        return name.ToString();
    }

    private static bool MayStart(ReadOnlySpan<char> text) =>
        text is [>= FirstSymbol or '©' or '®', ..] or [_, Selector or Keycap, ..];

    private sealed class Tables
    {
        public Dictionary<string, string> ByName { get; } = [];
        public HashSet<string> Forms { get; } = [];
        public int LongestForm { get; }

        /// <summary>The file lists the fully qualified and component rows of Unicode's emoji-test.txt.</summary>
        public Tables()
        {
            using var reader = new StreamReader(typeof(Emoji).Assembly.GetManifestResourceStream("emoji.txt")!);
            foreach (var sequence in reader.ReadToEnd().Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                ByName[NameOf(sequence)] = sequence;
                LongestForm = Math.Max(LongestForm, sequence.Length);
                AddForms(sequence, 0);
            }
        }

        /// <summary>Each variation selector of a sequence may be left out.</summary>
        private void AddForms(string sequence, int from)
        {
            Forms.Add(sequence);
            for (var at = sequence.IndexOf(Selector, from); at >= 0; at = sequence.IndexOf(Selector, at + 1))
                AddForms(sequence.Remove(at, 1), at);
        }
    }
}
