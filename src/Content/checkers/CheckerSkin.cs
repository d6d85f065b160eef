namespace Duvarlin.Content;

/// <summary>One side's checker: the tones of its rim, and a painter for a face of radius 50.</summary>
internal sealed record CheckerSkin(Metal Rim, Action<SKCanvas> PaintFace)
{
    public const float Diameter = 56;
    public const float EdgeWidth = 22;

    public static void PaintPair(SKCanvas canvas, CheckerSkin white, CheckerSkin black)
    {
        canvas.Stamp(black.PaintWithShadow, 14, -14, scale: 0.62f);
        canvas.Stamp(white.PaintWithShadow, -15, 12, scale: 0.62f);
    }

    /// <summary>The checker standing on its edge in a tray.</summary>
    public void PaintEdge(SKCanvas canvas)
    {
        var edge = Shape.Box(0.6f, 0.6f, EdgeWidth - 1.2f, Diameter - 1.2f, 4.5f);
        canvas.Outlined(edge, Dye.Down(Rim.Dark, Rim.Light, Rim.Mid, Rim.Mid, Rim.Dark), Dye.Black(0.6f), 0.6f);
        canvas.Engrave(Shape.Svg("M6.5 2V54M15.5 2V54"), 0.8f, depth: 0.25f);
        canvas.Bevel(edge, 1.4f, light: 0.3f, shade: 0.35f);
    }

    private void PaintWithShadow(SKCanvas canvas)
    {
        canvas.Shadow(Shape.Circle(50), 3.5f);
        PaintFace(canvas);
    }
}
