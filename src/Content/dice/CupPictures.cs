namespace Duvarlin.Content;

/// <summary>The dice cup: oxblood leather with brass bands and a felt lining, in parts that the table tilts.</summary>
internal static class CupPictures
{
    public const float Width = 184;
    public const float WallHeight = 172;
    public const float ShadowWidth = 270;
    public const float ShadowHeight = 330;

    private const float MouthRadius = 90;
    private const float BaseRadius = 72;

    /// <summary>From the centre of the mouth down to that of the base, as the held cup is seen.</summary>
    private const float Drop = 100;

    /// <summary>The height of a circle of the held cup over its width.</summary>
    private const float Flattening = 0.866f;

    /// <summary>The outside of the cup; the centre of its mouth is the middle of the top edge.</summary>
    public static void Wall(SKCanvas canvas)
    {
        using var placed = canvas.Placed(Width / 2, 0);
        var body = Body();
        using var inside = canvas.Within(body);
        canvas.Fill(body, Surfaces.Leather(0x5a1712, 0x93301f));
        foreach (var level in new[] { 0.2f, 0.74f })
            canvas.Stitch(Hoop(level), 0xf0d9a0, 1.5f);
        canvas.Engrave(Hoop(0.12f), 1.4f);
        canvas.Stroke(Hoop(0.95f).At(0, -2), Dye.Black(0.5f), 13);
        canvas.Stroke(Hoop(0.95f), Dye.Across(0x8a5a12, 0xfff0b0, 0xe0b040, 0xa8700f, 0x6b430a), 11);
        using (canvas.Placed(0, Drop * 0.47f + RadiusAt(0.47f) * Flattening))
            canvas.Emboss(Shape.Star(8, 17, 10).Scaled(1, 0.82f) - Shape.Oval(0, 0, 5, 4), Metal.Gold.Satin);

        var none = Dye.Black(0);
        canvas.Fill(body, Dye.Across(Dye.Black(0.5f), none, none, none, Dye.Black(0.3f), Dye.Black(0.7f)));
        canvas.Glow(Shape.Polygon(new(-56, 40), new(-38, 40), new(-28, 160), new(-42, 160)), Dye.White(0.22f), 8);
    }

    /// <summary>The rim and the lining, seen straight from above.</summary>
    public static void Mouth(SKCanvas canvas)
    {
        using var placed = canvas.Placed(Width / 2, Width / 2);
        var opening = Shape.Circle(MouthRadius - 11);
        var bottom = Shape.Circle(0, 16, 60);
        canvas.Fill(opening, Surfaces.Cloth(0x0f3d39, 0x1f625b));
        using (canvas.Within(opening))
        {
            canvas.Fill(opening, Dye.Diagonal(Dye.Black(0.55f), Dye.Black(0.1f), Dye.White(0.08f)));
            canvas.Glow(bottom.Rounded(2), Dye.Black(0.6f), 4);
            canvas.Fill(bottom, Surfaces.Cloth(0x14504a, 0x24726a));
            canvas.InnerGlow(bottom, Dye.Black(0.6f), 10, 10);
        }
        canvas.InnerGlow(opening, Dye.Black(0.65f), 5, 4);

        var rim = Shape.Ring(MouthRadius - 12, MouthRadius + 1);
        canvas.Fill(rim, Metal.Gold.Spun);
        canvas.Bevel(rim, 2.2f, light: 0.8f, shade: 0.55f);
        canvas.Engrave(Shape.Circle(MouthRadius - 5.5f), 0.8f, 0.25f);
    }

    public static void Shadow(SKCanvas canvas)
    {
        using var placed = canvas.Placed(ShadowWidth / 2, ShadowHeight / 2 - 45);
        canvas.Glow(Body() + Section(0), Dye.Black(0.5f), 12);
    }

    private static float RadiusAt(float level) => float.Lerp(MouthRadius, BaseRadius, level);

    /// <summary>The circle round the cup at a level from 0 (the mouth) to 1 (the base).</summary>
    private static Shape Section(float level) =>
        Shape.Oval(0, Drop * level, RadiusAt(level), RadiusAt(level) * Flattening);

    /// <summary>The half of that circle that faces the viewer.</summary>
    private static Shape Hoop(float level) =>
        Shape.Svg("M-1 0A1 1 0 0 0 1 0").Scaled(RadiusAt(level), RadiusAt(level) * Flattening).At(0, Drop * level);

    private static Shape Body() => Section(1) + Shape.Polygon(
        new(-MouthRadius, 0), new(MouthRadius, 0), new(BaseRadius - 1, Drop + 10), new(1 - BaseRadius, Drop + 10));
}
