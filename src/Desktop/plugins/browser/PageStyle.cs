/*
 * Holds the sizes, colours and link markup that HtmlPage and WebView share, so that pages and the
 * failure message look alike.
 */
using Duvarlin.Client;

namespace Duvarlin.Desktop;

/// <summary>The one style sheet of the web view.</summary>
internal static class PageStyle
{
    public const float BodySize = 29;
    public const float Indent = 48;
    public const string LinkStart = "<color=#c21d16><u>";
    public const string LinkEnd = "</u></color>";

    public static Color Heading => Color.Hex(0x1f5b57);

    public static Color Ornament => Color.Hex(0xc9a24a);

    /// <summary>
    /// Levels from 3 on share one size, just above the body's 29.
    /// </summary>
    public static float HeadingSize(int level) => level switch
    {
        1 => 46,
        2 => 36,
        _ => 31,
    };

    public static string Link(string text) => LinkStart + Markup.Escape(text) + LinkEnd;

    /// <summary>
    /// The text is read as markup, so plain text has to be escaped before it comes here.
    /// </summary>
    public static Label Text(string markup, float size) => new(markup)
    {
        Rich = true,
        Wrap = true,
        BestFit = false,
        FontSize = size,
        LineSpacing = 1.08f,
        Color = Palette.Ebony,
        Align = TextAlign.Left,
        VerticalAlign = VerticalAlign.Top,
    };
}
