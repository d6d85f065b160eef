/*
 * Draws a cat's head for the steps that Character.Paint runs: Head gives the outline for the
 * shadow and complexion, PaintHead lays down the coat, and PaintOverFeatures adds nose and
 * whiskers once the face is there.
 */
using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>A litter of cats in five coats.</summary>
internal sealed class CatCharacter : Character
{
    private static readonly Metal[] Coats =
    [
        new(0xffc880, 0xf59a3c, 0xb85c14), new(0xdde3ea, 0xa5b0be, 0x647082), new(0xffffff, 0xf6ead6, 0xc7a478),
        new(0xdcb088, 0xb57c4e, 0x70421e), new(0xc4c8ec, 0x9094c4, 0x54588c),
    ];

    protected override Shape Head => Oval(0, 3, 43, 36) + Ear.Paired();

    private static Shape Ear => Svg("M8-30Q22-44 35-46Q42-30 39-8Z");

    protected override void PaintHead(SKCanvas canvas, int number)
    {
        // Shifts the coat by one after every five numbers: 0 to 4 take coats 0 to 4, but 5 takes 1
        // and 10 takes 2.
        var coat = Coats[(number + number / 5) % Coats.Length];
        canvas.Outlined(Head, Dye.Spot(0.45f, 0.45f, 0.6f, coat.Light, coat.Mid, coat.Mid), coat.Dark, 1.4f);
        canvas.Fill(Svg("M19-30Q26-38 32-39Q36-30 35-19Q28-27 19-30Z").Paired(), 0xf58f9e);
        // Clips the markings to the head, since the cheek stripes start at 44, beyond its edge at
        // 43.
        using var inside = canvas.Within(Head);
        var stripes = Svg("M-3-34L0-19L3-34ZM6-33L8-22L12-33ZM44-3L33 1L44 3Z").Paired();
        canvas.Fill(stripes, coat.Dark.Faded(0.6f));
        canvas.Glow(Oval(0, 23, 25, 17), Dye.White(0.7f), 2.5f);
    }

    protected override void PaintOverFeatures(SKCanvas canvas)
    {
        canvas.Outlined(Svg("M-4.5 4Q0 2 4.5 4Q3 8 0 9Q-3 8-4.5 4Z"), 0xf0708a, 0xa83c54, 0.7f);
        canvas.Stroke(Svg("M27 11Q38 7 48 8M28 16Q38 15 47 18M27 21Q35 23 42 28").Paired(), 0x5a4438, 1);
    }
}
