/*
 * Holds icons as SVG path text and registers a stroking painter for each. Register sends the
 * general icons through Add under "icon_" and the selectors under "button_", and gives each
 * selector a highlighted twin. Add is also the entry for other packs that want icons of the same
 * size, weight and colour. The path text is parsed inside the painter, so a mistake in a path
 * shows up when the icon is painted and not when it is registered.
 */
namespace Duvarlin.Content;

/// <summary>The interface's icons: white lines of one weight on a 48-unit square, tinted where they are shown.</summary>
internal sealed class LineIcons : IResourcePack
{
    public const float Side = 48;
    /// <summary>
    /// Half of this weight falls on each side of a path, so a path needs at least 1.5 units between
    /// it and the edge of the square.
    /// </summary>
    public const float Weight = 3;

    /// <summary>
    /// Two half circles of radius 19 about (24, 24), because an SVG arc that ends where it starts
    /// draws nothing. The path is closed, so more can be appended as long as it starts with its own
    /// M.
    /// </summary>
    private const string Ring = "M24 5a19 19 0 1 0 0 38a19 19 0 1 0 0-38z";
    private const string Envelope = "M9 11h30a3 3 0 0 1 3 3v20a3 3 0 0 1-3 3H9a3 3 0 0 1-3-3V14a3 3 0 0 1 3-3zM7 14l17 13l17-13";
    private const string Bag = "M11 16h26l3 26H8zM17 22V13a7 7 0 0 1 14 0v9";
    private const string Cross = "M13 13l22 22M35 13L13 35";
    /// <summary>
    /// A smaller tick than the "check" icon, sized to sit inside the chosen disc.
    /// </summary>
    private const string Check = "M15 25l6 6l12-13";

    /// <summary>
    /// Names become part of the resource path, so "mail" is registered as "Sprites/icon_mail".
    /// Several paths can be joined into one icon, since each part begins with an absolute move.
    /// </summary>
    private static readonly (string Name, string Path)[] s_icons =
    [
        ("profile", "M24 6a9 9 0 1 0 0 18a9 9 0 1 0 0-18zM8 43c0-9 7-14 16-14s16 5 16 14"),
        ("friends", "M19 9a7.5 7.5 0 1 0 0 15a7.5 7.5 0 1 0 0-15zM5 41c0-8 6-12 14-12s14 4 14 12"
            + "M32 10a7 7 0 0 1 0 13M37 30c4 2 7 5 7 11"),
        ("list", "M6 12h3M17 12h25M6 24h3M17 24h25M6 36h3M17 36h25"),
        ("lock", "M12 21h24a2 2 0 0 1 2 2v17a2 2 0 0 1-2 2H12a2 2 0 0 1-2-2V23a2 2 0 0 1 2-2z"
            + "M16 21v-7a8 8 0 0 1 16 0v7M24 29v5"),
        ("add", Ring + "M24 16v16M16 24h16"),
        ("bolt", "M28 4L10 27h12l-3 17l19-24H26z"),
        ("trophy", "M14 6h20v12a10 10 0 0 1-20 0zM14 10H6v3c0 5 4 8 9 9M34 10h8v3c0 5-4 8-9 9M24 28v13M15 42h18"),
        ("news", "M10 7h28a3 3 0 0 1 3 3v28a3 3 0 0 1-3 3H10a3 3 0 0 1-3-3V10a3 3 0 0 1 3-3zM15 17h18M15 24h18M15 31h10"),
        ("bag", Bag),
        ("podium", "M17 41V8h14v33M17 24H5v17h38V29H31"),
        ("medal", "M24 20a11 11 0 1 0 0 22a11 11 0 1 0 0-22zM18 21L11 5h9l4 11l4-11h9l-7 16"),
        ("sliders", "M6 15h19M35 15h7M30 10a5 5 0 1 0 0 10a5 5 0 1 0 0-10zM6 33h7M23 33h19"
            + "M18 28a5 5 0 1 0 0 10a5 5 0 1 0 0-10z"),
        ("book", "M24 12C19 8 11 8 5 10v28c6-2 14-2 19 2c5-4 13-4 19-2V10c-6-2-14-2-19 2v28"),
        ("share", "M24 30V5M16 13l8-8l8 8M10 23v19h28V23"),
        ("apps", "M7 7h13v13H7zM28 7h13v13H28zM7 28h13v13H7zM28 28h13v13H28z"),
        ("search", "M21 7a14 14 0 1 0 0 28a14 14 0 1 0 0-28zM31 31l11 11"),
        ("trash", "M7 12h34M18 12V6h12v6M11 12l2 30h22l2-30M20 20v14M28 20v14"),
        ("gift", "M6 16h36v8H6zM9 24v18h30V24M24 16v26M24 16c-2-8-6-11-9-10s-4 9 9 10c13-1 12-9 9-10s-7 2-9 10"),
        ("puzzle", "M8 14h9c-4-11 14-11 10 0h9v9c11-4 11 14 0 10v9H8v-9c10 4 10-14 0-10z"),
        ("coin", Ring + "M24 14l3 7l7 .6l-5.4 4.8l1.7 7.1l-6.3-3.8l-6.3 3.8l1.7-7.1L14 21.6l7-.6z"),
        ("mail", Envelope),
        ("close", Cross),
        ("erase", "M17 10h23a3 3 0 0 1 3 3v22a3 3 0 0 1-3 3H17L4 24zM23 18l12 12M35 18L23 30"),
        ("check", "M9 25l10 10l20-22"),
        ("back", "M30 9L15 24l15 15"),
        ("folder", "M5 12a2 2 0 0 1 2-2h11l4 5h19a2 2 0 0 1 2 2v22a2 2 0 0 1-2 2H7a2 2 0 0 1-2-2zM5 20h38"),
    ];

    // Each of these has a twin whose name ends in "_press", for while its row is pressed or chosen.
    private static readonly (string Name, string Path)[] s_selectors =
    [
        ("next", "M20 14l10 10l-10 10"),
        ("plus", "M24 11v26M11 24h26"),
        ("mail", Envelope),
        ("shop", Bag),
        ("cancel", Cross),
    ];

    /// <summary>Registers one more icon of the family under "Sprites/{name}".</summary>
    public static void Add(ResourceCatalog catalog, string name, string path) =>
        catalog.AddSprite($"Sprites/{name}", Side, Side, canvas => canvas.Stroke(Shape.Svg(path), Dye.White(), Weight));

    public void Register(ResourceCatalog catalog)
    {
        foreach (var (name, path) in s_icons)
            Add(catalog, $"icon_{name}", path);
        foreach (var (name, path) in s_selectors)
        {
            Add(catalog, $"button_{name}", path);
            // The twin has its gold baked in and a line of 4 instead of 3, so it cannot go through
            // Add, which draws in white.
            catalog.AddSprite($"Sprites/button_{name}_press", Side, Side,
                canvas => canvas.Stroke(Shape.Svg(path), 0xf3d27a, Weight + 1));
        }
        // The spelling "choise" is part of the resource path, here and in the twin below; changing
        // it changes the key.
        Add(catalog, "button_choise", Ring);
        catalog.AddSprite("Sprites/button_choise_press", Side, Side, canvas =>
        {
            // The radius of 20.5 is the ring's 19 plus half its line weight, so the disc has the
            // same outer edge as the unpressed ring.
            canvas.Fill(Shape.Circle(24, 24, 20.5f), Dye.Down(0xfbe6a2, 0xe2b54e));
            // Drawn after the disc, which would otherwise hide the dark tick.
            canvas.Stroke(Shape.Svg(Check), 0x0e2a2e, Weight + 1);
        });
    }
}
