/*
 * Supplies a shaded ball of radius 41 with a fading highlight near its top, the same for each
 * smile, since number is ignored.
 */
using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>The round yellow face.</summary>
internal sealed class SunnyCharacter : Character
{
    protected override Shape Head => Circle(41);

    protected override void PaintHead(SKCanvas canvas, int number)
    {
        canvas.Outlined(Head, Dye.Ball(0xfff08a, 0xffcf33, 0xf29414), 0xb8680c, 1.2f);
        canvas.Fill(Oval(0, -26, 24, 12), Dye.Down(Dye.White(0.6f), Dye.White(0)));
    }
}
