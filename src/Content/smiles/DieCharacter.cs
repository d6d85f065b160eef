/*
 * Draws a die whose front carries the face, with its top and right side showing behind.
 * Character.Paint applies Tilt, then calls PaintHead; Head is the front alone, so complexion stays
 * off the sides.
 */
using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>Dice in bright plastic, each tipped its own way.</summary>
internal sealed class DieCharacter : Character
{
    private static readonly Metal[] Plastics =
    [
        new(0xffffff, 0xf4eee0, 0xb5a688), new(0xd4f0ff, 0x86ccf5, 0x3c84bc), new(0xdcfad0, 0x94dc84, 0x489c4c),
        new(0xffe0e6, 0xffa4b4, 0xc8587a),
    ];

    protected override Shape Head => Box(-37, -31, 72, 70, 13);

    /// <summary>
    /// Gives -6, 0 or 6 degrees. With four plastics, a pairing of colour and tilt returns after 12
    /// numbers.
    /// </summary>
    protected override float Tilt(int number) => (number % 3 - 1) * 6;

    protected override void PaintHead(SKCanvas canvas, int number)
    {
        var plastic = Plastics[number % Plastics.Length];
        // Growing by 12 brings the left and bottom edges to -37 and 39, level with Head.
        var body = Svg("M-25-19L-16-32H32V16L23 27H-25Z").Rounded(12);
        canvas.Outlined(body, Dye.Diagonal(plastic.Light, plastic.Mid, plastic.Dark), plastic.Dark, 1.3f);
        canvas.Fill(Group(Oval(-10, -37.5f, 5, 2.2f), Oval(6, -37.5f, 5, 2.2f), Oval(22, -37.5f, 5, 2.2f),
            Oval(39.5f, -14, 1.9f, 5), Oval(39.5f, 12, 1.9f, 5)), Dye.Black(0.7f));
        canvas.Fill(Head, Dye.Ball(plastic.Light, plastic.Mid));
        canvas.Bevel(Head, 2, light: 0.9f, shade: 0.18f);
    }
}
