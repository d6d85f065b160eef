namespace Duvarlin.Content;

internal enum Plate { Round, Shield, Hexagon, Octagon, Seal }

/// <summary>An achievement's badge: a device on enamel in a rim whose metal tells how hard it is to earn.</summary>
/// <param name="Id">The name that the server knows it by.</param>
/// <param name="Plate">The badge's shape, which related achievements share.</param>
/// <param name="Rim">The metal of the rim.</param>
/// <param name="Ground">The enamel.</param>
/// <param name="Emblem">Paints the device.</param>
/// <param name="Count">The figure on the banner, where the achievement counts something.</param>
internal sealed record Achievement(
    string Id, Plate Plate, Metal Rim, Metal Ground, Action<SKCanvas> Emblem, string? Count = null)
{
    public void PaintIcon(SKCanvas canvas)
    {
        PaintPlate(canvas, Plate);
        canvas.Stamp(Emblem, 0, Count is null ? 0 : -5, scale: Count is null ? 0.56f : 0.5f);
        if (Count is null)
            return;

        canvas.Emboss(Shape.Svg("M20 27H39L34 35L39 43H20Z").Paired(), 0x8c1420, 0.7f);
        canvas.Emboss(Shape.Box(-27, 22, 54, 18, 2.5f), Dye.Down(0xe8404a, 0xb01828), 0.8f);
        canvas.Fill(Shape.Lettering(Count, 17).At(0, 31), 0xfff8e4);
    }

    /// <summary>The small form worn on an avatar, where lettering could not be read.</summary>
    public void PaintBadge(SKCanvas canvas)
    {
        PaintPlate(canvas, Plate.Round);
        canvas.Stamp(Emblem, 0, 0, scale: 0.64f);
    }

    private static Shape OutlineOf(Plate plate) => plate switch
    {
        Plate.Shield => Shape.Svg("M0-46Q20-37 40-38V4Q38 32 0 46Q-38 32-40 4V-38Q-20-37 0-46Z"),
        Plate.Hexagon => Shape.Regular(6, 41).Rounded(5),
        Plate.Octagon => Shape.Regular(8, 44).Turned(22.5f).Rounded(3),
        Plate.Seal => Shape.Circle(41) + Shape.Circle(0, -38, 8).Around(18),
        _ => Shape.Circle(45),
    };

    private void PaintPlate(SKCanvas canvas, Plate plate)
    {
        var outline = OutlineOf(plate);
        canvas.Stroke(outline, Rim.Dark, 1);
        canvas.Emboss(outline, Rim.Polished, 1.2f);
        var enamel = outline.Scaled(0.84f);
        canvas.Fill(enamel, Ground.Enamel);
        var rays = Shape.Polygon(default, Shape.Polar(50, -6), Shape.Polar(50, 6)).Around(15);
        canvas.Fill(rays & enamel, Dye.Radial(Ground.Light.Faded(0.45f), Ground.Light.Faded(0)));
        canvas.Bevel(enamel, -1.5f, light: 0.25f, shade: 0.6f);
    }
}
