/*
 * Shapes a styled text with HarfBuzz into a list of glyphs whose advances and offsets are
 * multiples of the font size. The constructor picks the font and then calls AddRun until the text
 * is used up. AddRun gathers neighbouring clusters that share a style and a face, asking Cluster
 * for each, and Shape turns the run into glyphs. Each glyph keeps the UTF-16 index of its
 * character, which ties it back to the text.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Duvarlin.Engine;

/// <summary>A text turned into glyphs, in the order of its characters, with a font chosen for each.</summary>
internal sealed class ShapedText
{
    public const float PictureAdvance = 1.2f;

    // Without ligatures the caret can stand between any two letters.
    private static readonly Feature[] s_features = [Feature.Parse("-liga")];

    /// <summary>
    /// One buffer for each thread, reused by every text, so Shape has to clear it first.
    /// </summary>
    [ThreadStatic]
    private static HarfBuzzSharp.Buffer? s_buffer;

    private readonly StyledText _source;

    public ShapedText(StyledText source, Font font)
    {
        _source = source;
        Font = font.For(source.Text);
        Glyphs = new List<Glyph>(Text.Length);
        for (var start = 0; start < Text.Length;)
            start = AddRun(start);
    }

    public string Text => _source.Text;
    public Font Font { get; }
    public List<Glyph> Glyphs { get; }

    /// <summary>
    /// Several glyphs may share an index, and a glyph may stand for several characters, of which
    /// this gives the one at its index.
    /// </summary>
    public char CharacterOf(int glyph) => Text[Glyphs[glyph].Index];

    /// <summary>Adds the glyphs of the longest stretch in one style and face, and returns where it ends.</summary>
    private int AddRun(int start)
    {
        var style = _source.StyleAt(start);
        // Pictures and control characters get a glyph without a face. A line feed thus has no
        // width but can still be found in the list.
        if (style.Sprite != null || char.IsControl(Text[start]))
        {
            Glyphs.Add(new Glyph(start, style, style.Sprite != null ? PictureAdvance * style.Scale : 0));
            return start + 1;
        }

        // An emoji ends its run at once, so IsEmoji holds for a whole run.
        var (face, end, isEmoji) = Cluster(start, null);
        while (!isEmoji && end < Text.Length && _source.StyleAt(end) == style && !char.IsControl(Text[end]))
        {
            var next = Cluster(end, face);
            if (next.Face != face)
                break;
            end = next.End;
        }
        Shape(start, end, face, isEmoji);
        return end;
    }

    private (FontFace Face, int End, bool IsEmoji) Cluster(int start, FontFace? current)
    {
        var rest = Text.AsSpan(start);
        // A text element keeps an accent with its letter; its first rune alone chooses the face.
        var end = start + StringInfo.GetNextTextElementLength(rest);
        if (Emoji.Match(rest) > 0 && FontFace.Emoji is { } emoji)
            return (emoji, end, true);

        Rune.DecodeFromUtf16(rest, out var rune, out _);
        // A space stays with the face before it where possible, so that words are not cut into
        // separate runs.
        var staysInRun = rune.Value == ' ' && current != null && current.Has(' ');
        return (staysInRun ? current! : Font.FaceFor(rune.Value, _source.StyleAt(start).Bold), end, false);
    }

    private void Shape(int start, int end, FontFace face, bool isEmoji)
    {
        var buffer = s_buffer ??= new HarfBuzzSharp.Buffer();
        buffer.ClearContents();
        // Passing the whole text with a range makes the clusters count from the text's start, not
        // the run's.
        buffer.AddUtf16(Text, start, end - start);
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer, s_features);
        var isRightToLeft = buffer.Direction == Direction.RightToLeft;
        // HarfBuzz returns right-to-left glyphs in visual order; reversing restores the order of
        // the characters.
        if (isRightToLeft)
            buffer.Reverse();

        var style = _source.StyleAt(start);
        // At 1000 units per em and a style scale of 2, an advance of 600 becomes 1.2.
        var scale = style.Scale / face.UnitsPerEm;
        var infos = buffer.GetGlyphInfoSpan();
        var places = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var (info, place) = (infos[i], places[i]);
            Glyphs.Add(new Glyph((int)info.Cluster, style, place.XAdvance * scale, face, (ushort)info.Codepoint)
            {
                Offset = new Vector2(place.XOffset, -place.YOffset) * scale,
                IsEmoji = isEmoji,
                IsRightToLeft = isRightToLeft,
            });
        }
    }
}
