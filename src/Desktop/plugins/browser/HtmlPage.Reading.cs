/*
 * Turns the element tree into blocks, depth first. Read ends the line in hand at a block element's
 * start, lets Enter work out the style for its content, and passes each text to Append or each
 * child element to itself. Inline elements leave the line open, so their text runs on in the same
 * block. The line, the pending list marker and the white space state are shared with EndBlock,
 * which turns them into a label.
 */
using AngleSharp.Dom;

namespace Duvarlin.Desktop;

// Walks the document. Inline elements add markup to the line in hand, and block elements end it.
internal sealed partial class HtmlPage
{
    private const int MostIndents = 6;

    private bool _isAfterSpace = true;

    private void Read(IElement element, Style style, int depth)
    {
        // The limits bound the recursion and the number of blocks; an element beyond them is
        // dropped with all that it contains.
        if (depth > DeepestNesting || Children.Count >= MostBlocks || element.HasAttribute("hidden")
            || element.LocalName is "script" or "style" or "template" or "iframe" or "svg" or "title")
        {
            return;
        }

        var isBlock = IsBlock(element.LocalName);
        if (isBlock)
            EndBlock(style);
        // Children.Count is the index that the next block will get, which for an inline element is
        // the block of the line in hand. The first element with an id keeps it.
        if ((element.Id ?? element.GetAttribute("name")) is { Length: > 0 } id)
            _anchors.TryAdd(id, Children.Count);

        var inner = Enter(element, style);
        foreach (var child in element.ChildNodes)
        {
            if (child is IElement nested)
                Read(nested, inner, depth + 1);
            else if (child is IText text)
                Append(text.Data, inner);
        }

        // The inner style is needed here: it carries the heading level and indents that the
        // element itself brought.
        if (isBlock)
            EndBlock(inner);
    }

    private static bool IsBlock(string tag) => tag is "body" or "p" or "div" or "ul" or "ol" or "li" or "img" or "hr"
        or "section" or "article" or "header" or "footer" or "blockquote" or "pre" or "tr" or "dt" or "dd"
        or ['h', >= '1' and <= '6'];

    /// <summary>Does what the element's start calls for, and returns the style of its content.</summary>
    private Style Enter(IElement element, Style style)
    {
        switch (element.LocalName)
        {
            case ['h', >= '1' and <= '6' and var level]:
                // For "h2" the level is the character '2', and '2' - '0' gives 2.
                return style with { Heading = level - '0' };
            case "ul" or "ol" or "blockquote" or "dd":
                return style with { Indents = Math.Min(style.Indents + 1, MostIndents) };
            case "b" or "strong" or "th":
                return style.Within("<b>", "</b>");
            case "i" or "em":
                return style.Within("<i>", "</i>");
            case "u":
                return style.Within("<u>", "</u>");
            case "a" when Resolve(element.GetAttribute("href")) is { } target:
                // The markup names a link by its number, so that no address can break out of the tag.
                _links.Add(target);
                return style.Within(
                    $"<link=\"{_links.Count - 1}\">{PageStyle.LinkStart}", $"{PageStyle.LinkEnd}</link>");
            case "li":
                // Waits in the field until EndBlock draws it beside the item's first text. The
                // third child of an "ol" gets "3.".
                _marker = element.ParentElement is { LocalName: "ol" } list
                    ? $"{list.Children.Index(element) + 1}."
                    : "•";
                // The marker stands one indent left of the text, so an item outside any list still
                // needs one.
                return style with { Indents = Math.Max(1, style.Indents) };
            case "td":
                // Cells are inline and only the row is a block, so a blank keeps neighbours apart.
                Append(" ", style);
                break;
            case "br":
                _line.Append('\n');
                _isAfterSpace = true;
                break;
            case "hr":
                Add(new Box(PageStyle.Ornament).Tall(2));
                break;
            case "img":
                AddPicture(element);
                break;
        }

        return style;
    }

    /// <summary>Adds text to the line, with each run of white space as one blank.</summary>
    private void Append(string text, Style style)
    {
        var run = new System.Text.StringBuilder();
        foreach (var character in text)
        {
            var isSpace = character is ' ' or '\n' or '\r' or '\t' or '\f';
            // The state outlives the call, so blanks also merge across elements: "a " followed by
            // a bold " b" gives "a b".
            if (!isSpace || !_isAfterSpace)
                run.Append(isSpace ? ' ' : character);
            _isAfterSpace = isSpace;
        }

        _line.Append(style.Before).Append(Markup.Escape(run.ToString())).Append(style.After);
    }
}
