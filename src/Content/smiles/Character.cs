using static Duvarlin.Content.Shape;

namespace Duvarlin.Content;

/// <summary>Whose face a smile set shows. Heads are about 40 units in radius, which leaves room for props.</summary>
internal abstract class Character
{
    /// <summary>The outline that a flush or a pallor fills.</summary>
    protected abstract Shape Head { get; }

    public void Paint(SKCanvas canvas, int number)
    {
        var expression = Expression.All[number];
        using var posed = canvas.Placed(0, 3, scale: 0.97f, turn: Tilt(number));
        canvas.Shadow(Head, 1.6f, opacity: 0.35f);
        PaintHead(canvas, number);
        FaceProps.PaintComplexion(canvas, expression.Props, Head);
        FaceFeatures.Paint(canvas, expression);
        PaintOverFeatures(canvas);
        FaceProps.Paint(canvas, expression.Props);
    }

    protected abstract void PaintHead(SKCanvas canvas, int number);

    protected virtual void PaintOverFeatures(SKCanvas canvas)
    {
    }

    protected virtual float Tilt(int number) => 0;
}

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
        var coat = Coats[(number + number / 5) % Coats.Length];
        canvas.Outlined(Head, Dye.Spot(0.45f, 0.45f, 0.6f, coat.Light, coat.Mid, coat.Mid), coat.Dark, 1.4f);
        canvas.Fill(Svg("M19-30Q26-38 32-39Q36-30 35-19Q28-27 19-30Z").Paired(), 0xf58f9e);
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

/// <summary>Dice in bright plastic, each tipped its own way.</summary>
internal sealed class DieCharacter : Character
{
    private static readonly Metal[] Plastics =
    [
        new(0xffffff, 0xf4eee0, 0xb5a688), new(0xd4f0ff, 0x86ccf5, 0x3c84bc), new(0xdcfad0, 0x94dc84, 0x489c4c),
        new(0xffe0e6, 0xffa4b4, 0xc8587a),
    ];

    protected override Shape Head => Box(-37, -31, 72, 70, 13);

    protected override float Tilt(int number) => (number % 3 - 1) * 6;

    protected override void PaintHead(SKCanvas canvas, int number)
    {
        var plastic = Plastics[number % Plastics.Length];
        var body = Svg("M-25-19L-16-32H32V16L23 27H-25Z").Rounded(12);
        canvas.Outlined(body, Dye.Diagonal(plastic.Light, plastic.Mid, plastic.Dark), plastic.Dark, 1.3f);
        canvas.Fill(Group(Oval(-10, -37.5f, 5, 2.2f), Oval(6, -37.5f, 5, 2.2f), Oval(22, -37.5f, 5, 2.2f),
            Oval(39.5f, -14, 1.9f, 5), Oval(39.5f, 12, 1.9f, 5)), Dye.Black(0.7f));
        canvas.Fill(Head, Dye.Ball(plastic.Light, plastic.Mid));
        canvas.Bevel(Head, 2, light: 0.9f, shade: 0.18f);
    }
}
