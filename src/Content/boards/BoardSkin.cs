/*
 * Lays out and paints the board, the trays and the backdrop, and a small icon, for all skins. The
 * public Paint methods fix the geometry and the order of painting, and call the abstract dyes and
 * ornaments that a skin supplies. Large pictures are measured from the top left corner, but
 * ornaments are painted about their own origin and put in place with Stamp. Later layers cover
 * earlier ones: frame, fields, bar, hinges, outer edge.
 */
namespace Duvarlin.Content;

/// <summary>
/// Paints the three pictures of a board. The lay-out is the same for every skin, because the checkers are placed by
/// it; a skin supplies the materials and the ornament.
/// </summary>
internal abstract class BoardSkin
{
    public const float Size = 800;
    public const float TraysHeight = 96;
    public const float BackdropHeight = 1422;

    protected const float Middle = Size / 2;
    protected const float PointWidth = 58;
    /// <summary>
    /// Facing points end at 314 and 486. The 172 units between them leave room for a medallion of
    /// radius 80.
    /// </summary>
    protected const float PointLength = 300;

    private const float SideRail = 20;
    private const float EndRail = 14;
    private const int PointsInRow = 6;
    /// <summary>
    /// Six points of 58 make 348.
    /// </summary>
    private const float FieldWidth = PointWidth * PointsInRow;

    /// <summary>
    /// The fields start at 20 and 432. The first ends at 368, which leaves a bar 64 wide about the
    /// middle.
    /// </summary>
    private static readonly float[] FieldLefts = [SideRail, Size - SideRail - FieldWidth];

    /// <summary>A plain point, hanging from the middle of its base.</summary>
    protected static Shape Spike =>
        Shape.Polygon(new(1 - PointWidth / 2, 0), new(PointWidth / 2 - 1, 0), new(0, PointLength));

    protected abstract Dye Field { get; }

    protected abstract Dye Lining { get; }

    protected abstract Dye Tablecloth { get; }

    /// <summary>
    /// Colours the hinges, the icon's border and the default trim, so a skin can change them
    /// together by overriding this.
    /// </summary>
    protected virtual Metal Fittings => Metal.Gold;

    public void PaintBoard(SKCanvas canvas)
    {
        var whole = Shape.Box(0, 0, Size, Size);
        canvas.Fill(whole, Frame(grain: 0));
        // The end rails, with their grain running across, taper by 20 over a depth of 14 to form
        // mitred corners, and by 32, half the bar, at the middle. These figures repeat SideRail,
        // EndRail and the bar's width, and have to change with them.
        var mitredEnds = Shape.Svg("M0-400H400L380-386H32ZM0 400H400L380 386H32Z").Paired().At(Middle, Middle);
        canvas.Fill(mitredEnds, Frame(grain: 90));
        foreach (var left in FieldLefts)
            PaintField(canvas, left);

        canvas.Stamp(PaintBar, Middle, Middle);
        // The seam between the halves goes over the bar's ornament and under the hinges.
        canvas.Engrave(Shape.Line(Middle, 0, Middle, Size), 2, depth: 0.6f);
        canvas.Stamp(PaintHinge, Middle, Size * 0.19f);
        canvas.Stamp(PaintHinge, Middle, Size * 0.81f);
        PaintOuterEdge(canvas, whole);
    }

    public void PaintTrays(SKCanvas canvas)
    {
        var strip = Shape.Box(0, 0, Size, TraysHeight);
        canvas.Fill(strip, Frame(grain: 90));
        foreach (var left in FieldLefts)
        {
            // The wells use the same left edges and width as the fields, so trays and board line
            // up.
            var well = Shape.Box(left, EndRail, FieldWidth, TraysHeight - 2 * EndRail, 8);
            canvas.Fill(well, Lining);
            canvas.InnerGlow(well, Dye.Black(0.75f), 6, drop: 5);
            PaintTrim(canvas, well);
        }
        // At 0.28 a medallion of radius 80 shrinks to about 22 and fits the space of 64 between
        // the wells.
        canvas.Stamp(PaintMedallion, Middle, TraysHeight / 2, scale: 0.28f);
        PaintOuterEdge(canvas, strip);
    }

    public void PaintBackdrop(SKCanvas canvas)
    {
        var table = Shape.Box(0, 0, Size, BackdropHeight);
        canvas.Fill(table, Tablecloth);
        canvas.Fill(table, Dye.Spot(0.5f, 0.36f, 0.55f, Dye.Black(0), Dye.Black(0.3f), Dye.Black(0.6f)));
    }

    /// <summary>A miniature with three points a side, which still reads at the size of a list row.</summary>
    public void PaintIcon(SKCanvas canvas)
    {
        var frame = Shape.Square(90, 10);
        canvas.Shadow(frame, 1.6f);
        // From here on the units are those of the board, shown at a quarter, so the skin's points
        // and medallion can be used unchanged. The frame is scaled by 4 to keep its size of 90.
        using var miniature = canvas.Placed(0, 0, scale: 0.25f);
        frame = frame.Scaled(4);
        canvas.Fill(frame, Frame(grain: 0));
        canvas.Bevel(frame, 4, light: 0.35f);
        var field = Shape.Square(PointWidth * 5, 12);
        using (canvas.Within(field))
        {
            canvas.Fill(field, Field);
            // The first five points hang from the top; the next five are turned by 180 degrees to
            // stand on the bottom edge. The turn also reverses their order, so point 5 faces point
            // 4 and the two differ in colour.
            for (var i = 0; i < 10; i++)
            {
                using var row = canvas.Placed(0, 0, turn: i / 5 * 180);
                canvas.Translate((i % 5 - 2) * PointWidth, -PointWidth * 2.5f);
                // The middle point is cut to 90 units and the others to 132, which makes room for
                // the medallion.
                canvas.Scale(1, i % 5 == 2 ? 0.3f : 0.44f);
                PaintPoint(canvas, odd: i % 2 == 1);
            }
            canvas.Stamp(PaintMedallion, 0, 0, scale: 0.7f);
        }
        canvas.InnerGlow(field, Dye.Black(0.5f), 7, drop: 4);
        canvas.Stroke(field, Fittings.Polished, 5);
    }

    /// <param name="grain">The direction of the rail, in degrees from upright.</param>
    protected abstract Dye Frame(float grain);

    /// <summary>
    /// Paints one point hanging down from the origin, which is the middle of its base. Callers turn
    /// the canvas for the opposite row, and odd selects between the two alternating looks.
    /// </summary>
    protected abstract void PaintPoint(SKCanvas canvas, bool odd);

    /// <summary>The ornament in the middle of a field, up to 80 units in radius.</summary>
    protected abstract void PaintMedallion(SKCanvas canvas);

    /// <summary>The ornament of the bar, about the board's centre.</summary>
    protected abstract void PaintBar(SKCanvas canvas);

    /// <summary>The edging round a field or a well.</summary>
    protected virtual void PaintTrim(SKCanvas canvas, Shape edge) => canvas.Stroke(edge, Fittings.Polished, 2);

    private static void PaintOuterEdge(SKCanvas canvas, Shape edge)
    {
        // The pale line is offset by (1, 2) and painted first, so it shows as a highlight just
        // inside the dark top and left edges.
        canvas.Stroke(edge.At(1, 2), Dye.White(0.16f), 3);
        canvas.Stroke(edge, Dye.Black(0.55f), 2.5f);
    }

    private void PaintField(SKCanvas canvas, float left)
    {
        var field = Shape.Box(left, EndRail, FieldWidth, Size - 2 * EndRail);
        // The clip keeps points and ornament inside the field. It ends before the trim, which
        // would otherwise lose the outer half of its stroke.
        using (canvas.Within(field))
        {
            canvas.Fill(field, Field);
            for (var i = 0; i < PointsInRow; i++)
            {
                var x = left + (i + 0.5f) * PointWidth;
                // The two rows take opposite values of odd, so that facing points differ in
                // colour.
                canvas.Stamp(c => PaintPoint(c, odd: i % 2 == 1), x, EndRail);
                canvas.Stamp(c => PaintPoint(c, odd: i % 2 == 0), x, Size - EndRail, turn: 180);
            }
            canvas.Stamp(PaintMedallion, left + FieldWidth / 2, Middle);
            canvas.Fill(field, Dye.Spot(0.5f, 0.46f, 0.6f, Dye.Black(0), Dye.Black(0.03f), Dye.Black(0.2f)));
        }
        canvas.InnerGlow(field, Dye.Black(0.55f), 6, drop: 4);
        PaintTrim(canvas, field);
    }

    private void PaintHinge(SKCanvas canvas)
    {
        canvas.Emboss(Shape.Box(-17, -28, 34, 56, 5), Fittings.Satin, 0.9f);
        var pin = Dye.Across(Fittings.Dark, Fittings.Light, Fittings.Mid, Fittings.Dark);
        for (var knuckle = 0; knuckle < 3; knuckle++)
        {
            // The knuckles start at -30, -10 and 10. Each is 19.4 high, which leaves a thin gap of
            // 0.6 between them.
            var top = knuckle * 20 - 30;
            canvas.Outlined(Shape.Box(-4, top, 8, 19.4f, 2), pin, Dye.Black(0.4f), 0.6f);
            // A screw and its slot are mirrored to both sides of the pin.
            canvas.Fill(Shape.Circle(11, top + 10, 2.4f).Paired(), Fittings.Dark);
            canvas.Stroke(Shape.Line(9.8f, top + 9, 12.2f, top + 11).Paired(), Fittings.Light, 0.7f);
        }
    }
}
