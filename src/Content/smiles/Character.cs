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
