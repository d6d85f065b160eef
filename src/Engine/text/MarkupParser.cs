/*
 * Turns markup into plain text plus one style for each of its characters. Parse makes a parser for
 * one markup; Read walks it from the left, handing each possible tag to ReadTag and copying
 * whatever ReadTag refuses. Opening tags change the current style, closing tags rebuild it from
 * the tags still open, and Append stores each character with the style of that moment. Text and
 * styles therefore have to grow together, and only Append may add to them.
 */
using System.Globalization;
using System.Text;

namespace Duvarlin.Engine;

/// <summary>Reads the tags that <see cref="Markup"/> describes.</summary>
internal sealed class MarkupParser(float fontSize)
{
    private const string PictureStandIn = "\uFFFC";

    private readonly StringBuilder _text = new();
    private readonly List<TextStyle> _styles = [];
    /// <summary>
    /// Tags still open, oldest first, each kept as a function so that the style can be worked out
    /// again when one closes.
    /// </summary>
    private readonly List<(string Name, Func<TextStyle, TextStyle> Apply)> _open = [];
    private TextStyle _style = TextStyle.Plain;

    public static StyledText Parse(string markup, float fontSize) =>
        markup.Contains('<') ? new MarkupParser(fontSize).Read(markup) : new StyledText(markup);

    private StyledText Read(ReadOnlySpan<char> rest)
    {
        while (!rest.IsEmpty)
        {
            // In "a < b <b>" the first '<' finds the far '>', but " b <b" is no tag, so only that
            // '<' is copied and the real tag is still found later.
            var close = rest[0] == '<' ? rest.IndexOf('>') : -1;
            if (close > 0 && ReadTag(rest[1..close].ToString()))
            {
                rest = rest[(close + 1)..];
                continue;
            }
            Append(rest[..1], _style);
            rest = rest[1..];
        }
        return new StyledText(_text.ToString(), _styles);
    }

    private bool ReadTag(string tag)
    {
        // A bare "#ff0000" becomes a color tag and is closed by "/color". Quotes round a value are
        // dropped.
        var parts = tag.StartsWith('#') ? ["color", tag] : tag.Split('=', 2);
        var name = parts[0];
        var value = parts.Length > 1 ? parts[1].Trim('"') : null;
        return (name, value) switch
        {
            (Markup.LessThan, null) => Append("<", _style),
            ("sprite name", not null) => AppendSprite(value),
            ("b", null) => Open(name, style => style with { Bold = true }),
            ("i", null) => Open(name, style => style with { Italic = true }),
            ("u", null) => Open(name, style => style with { Underline = true }),
            ("link", not null) => Open(name, style => style with { Link = value }),
            ("color", not null) when ReadColor(value) is { } color => Open(name, style => style with { Color = color }),
            ("size", not null) when ReadScale(value) is { } scale => Open(name, style => style with { Scale = scale }),
            (['/', .. var opened], null) => Close(opened),
            _ => false,
        };
    }

    private bool Open(string name, Func<TextStyle, TextStyle> apply)
    {
        _open.Add((name, apply));
        _style = apply(_style);
        return true;
    }

    private bool Close(string name)
    {
        var index = _open.FindLastIndex(tag => tag.Name == name);
        if (index < 0)
            return false;

        _open.RemoveAt(index);
        // Replaying the rest lets tags close in any order: in "<b><i></b>" the italic stays, and
        // closing an inner color brings back the outer one.
        _style = _open.Aggregate(TextStyle.Plain, (style, tag) => tag.Apply(style));
        return true;
    }

    /// <summary>
    /// A picture takes one character in the text, so it has an index like any letter.
    /// </summary>
    private bool AppendSprite(string name) => Emoji.SequenceOf(name) is { } emoji
        ? Append(emoji, _style)
        : Append(PictureStandIn, _style with { Sprite = name });

    private bool Append(ReadOnlySpan<char> characters, TextStyle style)
    {
        foreach (var character in characters)
        {
            _text.Append(character);
            _styles.Add(style);
        }
        return true;
    }

    /// <summary>Markup puts the alpha last, where Skia reads it first.</summary>
    private static SKColor? ReadColor(string value) =>
        value.StartsWith('#') && SKColor.TryParse(value.Length == 9 ? value[7..] + value[1..7] : value, out var color)
            ? color
            : null;

    /// <summary>
    /// With a font size of 16, "24" gives 1.5 and "80%" gives 0.8. Signs and blanks don't parse, so
    /// such a tag stays text. A nested size replaces the outer one and does not multiply it.
    /// </summary>
    private float? ReadScale(string value) =>
        float.TryParse(value.TrimEnd('%'), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size)
            ? size / (value.EndsWith('%') ? 100 : fontSize)
            : null;
}
