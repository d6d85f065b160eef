namespace Duvarlin.Engine;

/// <summary>
/// One shaped glyph, measured in multiples of the font size so that a text is shaped once for every size it is tried
/// at. A line break and an inline picture have no face.
/// </summary>
/// <param name="Index">Where its cluster of characters starts in the text.</param>
internal readonly record struct Glyph(int Index, TextStyle Style, float Advance, FontFace? Face = null, ushort Id = 0)
{
    public Vector2 Offset { get; init; }
    public bool IsEmoji { get; init; }
    public bool IsRightToLeft { get; init; }
}
