/*
 * Gives the catalogue the pictures for the table's seats and buttons, each as a callback that
 * paints once it is handed a canvas. Signs go through Add and are drawn about the origin, while
 * AddKey lays a button out from the top left corner of a 138 by 110 sprite. The paint methods keep
 * nothing between calls; they share two dyes and two line shapes, which get their width and colour
 * where they are stroked.
 */
namespace Duvarlin.Content;

/// <summary>What appears on a seat of the table, and the buttons round it.</summary>
internal sealed class SeatSigns : IResourcePack
{
    private static readonly Dye s_red = Dye.Down(0xf2493c, 0xc4211b);
    private static readonly Dye s_green = Dye.Down(0x63d884, 0x23954b);

    private static Shape Plus => Shape.Svg("M-18 0H18M0-18V18");

    private static Shape Check => Shape.Svg("M-17 1l12 12l22-25");

    public void Register(ResourceCatalog catalog)
    {
        Add(catalog, "user@4x", PaintVacancy);
        Add(catalog, "seat_invite", canvas => PaintDisc(canvas, s_red, Plus));
        Add(catalog, "game_button_add_red", canvas => PaintDisc(canvas, s_red, Plus));
        Add(catalog, "btn_game_call@2x", canvas => PaintDisc(canvas, s_green, Check));
        Add(catalog, "seat_ready", PaintReady);
        Add(catalog, "seat_offline", PaintOffline);
        Add(catalog, "surrender_flag", PaintFlag);
        AddKey(catalog, "btn_stretch_btn@4x", Dye.Down(Dye.White(0.24f), Dye.White(0.1f)));
        AddKey(catalog, "btn_stretch_push@4x", Dye.Down(0xfffdf6, 0xeee2c6));
    }

    private static void Add(ResourceCatalog catalog, string name, Action<SKCanvas> paint) =>
        catalog.AddCentred($"Sprites/{name}", paint, traits: SpriteTraits.None);

    // The key is glassy, so that it takes the colour of whichever board's cloth it lies on.
    private static void AddKey(ResourceCatalog catalog, string name, Dye face) =>
        catalog.AddSprite($"Sprites/{name}", 138, 110, canvas =>
        {
            var key = Shape.Box(10, 10, 118, 90, 22);
            // The glow is held to the area outside the key. One of the two faces is translucent,
            // and a glow beneath it would show through and darken it.
            using (canvas.Within(Shape.Box(0, 0, 138, 110) - key))
                canvas.Glow(key.At(0, 3), Dye.Black(0.45f), 3);
            canvas.Fill(key, face);
            // The line is 2 wide and centred 1 inside the key, so it covers 10 to 12 and ends
            // flush with the key's edge.
            canvas.Stroke(Shape.Box(11, 11, 116, 88, 21), Dye.Down(Dye.White(0.42f), Dye.White(0.12f)), 2);
        });

    private static void PaintVacancy(SKCanvas canvas)
    {
        var well = Shape.Circle(41);
        canvas.Fill(well, Dye.Black(0.24f));
        canvas.InnerGlow(well, Dye.Black(0.45f), 2, 1.5f);
        // A single dash, 3.2 long at the top of the rim, is repeated round the centre to make a
        // broken ring.
        canvas.Stroke(Shape.Line(-1.6f, -41, 1.6f, -41).Around(36), Dye.Tint(0xf3d27a, 0.7f), 1.1f);
    }

    private static void PaintDisc(SKCanvas canvas, Dye face, Shape sign)
    {
        var disc = Shape.Circle(0, -1, 42);
        canvas.Shadow(disc, 2.5f);
        canvas.Fill(disc, face);
        canvas.Stroke(Shape.Circle(0, -1, 41), Dye.Down(Dye.White(0.5f), Dye.White(0.1f)), 1.6f);
        // The sign moves up by the same 1 as the disc, or it would sit below the middle.
        canvas.Stroke(sign.At(0, -1), Dye.White(), 6.5f);
    }

    private static void PaintReady(SKCanvas canvas)
    {
        // Circle and tail are joined first, so that shadow and outline run round both without a
        // seam. Two of the tail's corners lie inside the circle; only (-38, 38) sticks out.
        var bubble = Shape.Circle(3, -5, 37) + Shape.Svg("M-28 8L-38 38L-8 28z");
        canvas.Shadow(bubble, 2.5f);
        canvas.Outlined(bubble, s_green, Dye.White(), 3);
        canvas.Stroke(Check.At(3, -5), Dye.White(), 8);
    }

    private static void PaintOffline(SKCanvas canvas)
    {
        canvas.Fill(Shape.Circle(49.5f), Dye.Black(0.62f));
        var waves = Shape.Svg("M-27-6a38 38 0 0 1 54 0M-18 3a25 25 0 0 1 36 0M-9 12a13 13 0 0 1 18 0");
        canvas.Stroke(waves, Dye.White(), 4);
        canvas.Fill(Shape.Circle(0, 21, 3.5f), Dye.White());
        canvas.Stroke(Shape.Line(-21, 22, 22, -22), 0xff4a3d, 4.5f);
    }

    private static void PaintFlag(SKCanvas canvas)
    {
        var cloth = Shape.Svg("M-23-36C-4-48 14-24 43-37Q37-17 44 2C15 15-3-9-23 3z");
        canvas.Shadow(cloth, 2);
        canvas.Fill(cloth, Dye.Across(0xffffff, 0xffffff, 0xd3d6da, 0xffffff, 0xe9ebee));
        // Painted after the cloth to cover its edge: the pole spans -27.5 to -22.5, and the cloth
        // begins at -23.
        canvas.Emboss(Shape.Box(-27.5f, -40, 5, 84, 2.5f), Dye.Across(0xc99559, 0x74451f), 0.8f);
        canvas.Emboss(Shape.Circle(-25, -42, 4.5f), Metal.Gold.Domed, 0.6f);
    }
}
