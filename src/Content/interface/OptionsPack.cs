/*
 * Registers a second set of line icons, a font and a few sprites with fixed colours. The table's
 * icons go through LineIcons.Add and so come out white at the family's weight, while the globe and
 * the rating stars are registered here directly because they bring their own colours. Pip builds
 * path text for small dots, which the table joins onto larger outlines when the class is
 * initialised.
 */
namespace Duvarlin.Content;

/// <summary>The pictures and the font of the options, the language list, the other apps and the rating panel.</summary>
internal sealed class OptionsPack : IResourcePack
{
    /// <summary>
    /// Holds the same path as the private Ring in LineIcons; change both to keep the circles alike.
    /// </summary>
    private const string Ring = "M24 5a19 19 0 1 0 0 38a19 19 0 1 0 0-38z";
    /// <summary>
    /// A rounded square from 6 to 42, centred on (24, 24) with corners of 7; the die's pips at 16,
    /// 24 and 32 are placed evenly about that centre.
    /// </summary>
    private const string Tile = "M13 6h22a7 7 0 0 1 7 7v22a7 7 0 0 1-7 7H13a7 7 0 0 1-7-7V13a7 7 0 0 1 7-7z";
    private const string Star = "M24 4.5l6 13l14 1.6l-10.4 9.6l2.9 13.9L24 35.6L11.5 42.6l2.9-13.9L4 19.1l14-1.6z";

    private static readonly (string Name, string Path)[] s_icons =
    [
        ("sound", "M6 18h8l11-9v30l-11-9H6zM31 17c4 4 4 10 0 14M37 11c7 7 7 19 0 26"),
        ("face", Ring + "M17 18v3M31 18v3M15 28c4 8 14 8 18 0"),
        ("sparkle", "M20 11c1 10 5 14 15 15c-10 1-14 5-15 15c-1-10-5-14-15-15c10-1 14-5 15-15z"
            + "M37 5v10M32 10h10M39 35v6M36 38h6"),
        ("vibration", "M19 6h10a3 3 0 0 1 3 3v30a3 3 0 0 1-3 3H19a3 3 0 0 1-3-3V9a3 3 0 0 1 3-3z"
            + "M9 15l-4 5l4 4l-4 4l4 5M39 15l4 5l-4 4l4 4l-4 5"),
        ("die", Tile + Pip(16, 16) + Pip(32, 16) + Pip(24, 24) + Pip(16, 32) + Pip(32, 32)),
        ("times_two", Tile + "M13 22l7 9M20 22l-7 9M26 20c1-5 9-5 9 0c0 4-7 7-9 11h9"),
        ("bulb", "M18 34c0-6-7-7-7-16a13 13 0 0 1 26 0c0 9-7 10-7 16zM19 41h10"),
        ("own_board", "M8 9h32a3 3 0 0 1 3 3v24a3 3 0 0 1-3 3H8a3 3 0 0 1-3-3V12a3 3 0 0 1 3-3zM24 9v30"
            + "M10 9l4.5 13L19 9M29 39l4.5-13L38 39"),
        ("flame", "M25 4c1 9 13 13 13 25a14 14 0 0 1-28 0c0-5 2-8 5-11c1 3 2 4 4 5c-1-8 1-15 6-19z"),
        ("pencil", "M8 40l2-10L32 8l8 8l-22 22zM27 13l8 8"),
        ("portrait", Tile + "M24 13a6 6 0 1 0 0 12a6 6 0 1 0 0-12zM12 42c0-15 24-15 24 0"),
        ("copy", "M20 16h18a3 3 0 0 1 3 3v20a3 3 0 0 1-3 3H20a3 3 0 0 1-3-3V19a3 3 0 0 1 3-3z"
            + "M8 31V10a4 4 0 0 1 4-4h19"),
        ("alerd", "M24 7L43 40H5zM24 19v10" + Pip(24, 34.5f)),
    ];

    public void Register(ResourceCatalog catalog)
    {
        foreach (var (name, path) in s_icons)
            LineIcons.Add(catalog, $"icon_{name}", path);

        // The key carries only the first family's name, though the font is given six.
        catalog.Add("Fonts/Noto Sans Armenian",
            () => new Font(["Noto Sans Armenian", "Noto Sans", "Sylfaen", "Segoe UI", "Mshtakan", "Helvetica Neue"]));
        // The ring becomes a globe with an equator and two curved meridians.
        catalog.AddSprite("Sprites/fake", LineIcons.Side, LineIcons.Side, canvas => canvas.Stroke(
            Shape.Svg(Ring + "M5 24h38M24 5c-11 10-11 28 0 38c11-10 11-28 0-38"), 0x8a9492, LineIcons.Weight));
        catalog.AddSprite("Sprites/button_leaderboard_rating", LineIcons.Side, LineIcons.Side,
            canvas => canvas.Stroke(Shape.Svg(Star), 0xc9a24a, 2));
        catalog.AddSprite("Sprites/button_leaderboard_rating_press", LineIcons.Side, LineIcons.Side, canvas =>
        {
            // The fill goes first, as it would cover the inner half of the outline.
            canvas.Fill(Shape.Svg(Star), Dye.Down(0xffe58a, 0xeea920));
            canvas.Stroke(Shape.Svg(Star), 0xc98f1e, 2);
        });
    }

    /// <summary>
    /// Two half circles of radius 1, starting at the left. Stroked at weight 3, the line reaches
    /// past the centre and closes into a solid dot of radius 2.5. Invariant formatting matters:
    /// Pip(24, 34.5f) must start "M23 34.5", and in a culture with decimal commas the 34,5 would be
    /// read as two numbers.
    /// </summary>
    private static string Pip(float x, float y) =>
        FormattableString.Invariant($"M{x - 1} {y}a1 1 0 1 0 2 0a1 1 0 1 0-2 0");
}
