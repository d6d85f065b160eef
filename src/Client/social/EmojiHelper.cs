using System.Globalization;
using System.Text;

namespace Duvarlin.Client;

/// <summary>Shows text that a user wrote: literally, with each emoji as a colour sprite.</summary>
public static class EmojiHelper
{
    public const string SPRITE_MASK = "<sprite name=\"{0}\">";
    private const int NamePartLength = 8;

    /// <summary>From a sprite's emoji-format name to its own name; built when the first emoji is met.</summary>
    private static Dictionary<string, string>? _emojiLookupTable;

    public static void CheckAndParseEmoji(Label field, string? text)
    {
        field.Rich = true;
        field.Text = ParseEmojiSequence(text ?? "");
    }

    /// <summary>The markup that shows the text. Tags in the text itself are shown, never obeyed.</summary>
    public static string ParseEmojiSequence(string text)
    {
        var rest = Markup.Escape(text).AsSpan();
        var markup = new StringBuilder(rest.Length);
        while (!rest.IsEmpty)
        {
            var length = Emoji.Match(rest);
            if (length > 0 && SpriteFor(rest[..length]) is { } sprite)
                markup.AppendFormat(CultureInfo.InvariantCulture, SPRITE_MASK, sprite);
            else
                markup.Append(rest[..(length = Math.Max(length, 1))]);
            rest = rest[length..];
        }
        return markup.ToString();
    }

    public static void UpdateLookupTable(bool force = false)
    {
        if (_emojiLookupTable != null && !force)
            return;

        Statistic.Log("Update emoji lookup table");
        _emojiLookupTable = [];
        foreach (var name in Emoji.SpriteNames)
            _emojiLookupTable.TryAdd(BuildNameInEmojiFormat(name), name);
    }

    /// <summary>Has the next conversion build the table again.</summary>
    public static void ClearCache() => _emojiLookupTable = null;

    /// <summary>One spelling for names that differ only in case, padding, folder or extension.</summary>
    public static string BuildNameInEmojiFormat(string? name)
    {
        var bare = Path.GetFileNameWithoutExtension(name ?? "").ToLowerInvariant();
        if (!bare.Contains('-'))
            return bare;

        var parts = bare.Split('-', StringSplitOptions.RemoveEmptyEntries);
        return string.Concat(parts.Select(part => part.PadLeft(NamePartLength, '0')));
    }

    private static string? SpriteFor(ReadOnlySpan<char> emoji)
    {
        UpdateLookupTable();
        return _emojiLookupTable!.GetValueOrDefault(BuildNameInEmojiFormat(Emoji.NameOf(emoji)));
    }
}
