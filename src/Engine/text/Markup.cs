namespace Duvarlin.Engine;

/// <summary>
/// The tags of rich text: <c>b</c>, <c>i</c>, <c>u</c>, <c>color=#rrggbb</c> (or just <c>#rrggbb</c>), <c>size=24</c>
/// or <c>size=80%</c>, <c>link="target"</c>, each with its closing tag, and <c>sprite name="…"</c> for an emoji or a
/// picture resource. Anything else in angle brackets is ordinary text.
/// </summary>
public static class Markup
{
    internal const string LessThan = "lt";

    /// <summary>Makes a text safe to put into markup: it is shown as it is, whatever it holds.</summary>
    public static string Escape(string text) => text.Replace("<", $"<{LessThan}>");

    /// <summary>The characters that the markup shows, emoji included.</summary>
    public static string Strip(string markup) => MarkupParser.Parse(markup, fontSize: 1).Text;
}
