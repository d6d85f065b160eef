namespace Duvarlin.Content;

/// <summary>The ornament of the screens that come before the main menu.</summary>
internal sealed class WelcomeArt : IResourcePack
{
    private const int Points = 8;
    private const float PointWidth = 100;
    private const float PointLength = 260;

    public void Register(ResourceCatalog catalog)
    {
        catalog.AddSprite("Sprites/points_edge", Points * PointWidth, PointLength, PaintPoints, SpriteTraits.Slow);
        LineIcons.Add(catalog, "icon_refresh", "M39 28a16 16 0 1 1-3-15l4 5M41 7v12H29");
    }

    /// <summary>A board's row of points, hanging from the top edge and fading into the felt.</summary>
    private static void PaintPoints(SKCanvas canvas)
    {
        Dye ivory = 0xeee2c6;
        Dye brass = 0xf3d27a;
        var light = Dye.Down(ivory.Faded(0.2f), ivory.Faded(0.03f));
        var dark = Dye.Down(Dye.Black(0.38f), Dye.Black(0.06f));
        for (var i = 0; i < Points; i++)
        {
            var left = i * PointWidth;
            var point = Shape.Polygon(new(left, 0), new(left + PointWidth, 0), new(left + PointWidth / 2, PointLength));
            canvas.Fill(point, i % 2 == 0 ? light : dark);
            canvas.Stroke(point, Dye.Down(brass.Faded(0.35f), brass.Faded(0.04f)), 1.5f);
        }
    }
}
