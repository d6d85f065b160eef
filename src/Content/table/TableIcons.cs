/*
 * Registers the table's line icons, which are held as SVG path text and stroked when a canvas is
 * supplied. Signs get one picture each, reachable under two names; controls get two pictures, one
 * white and one dark, for the btn and push names. Both tables build on shared outlines, so a
 * change to Speaker or Die alters each icon that begins with it.
 */
namespace Duvarlin.Content;

/// <summary>The line icons of the game table: its buttons and the signs that describe a table.</summary>
internal sealed class TableIcons : IResourcePack
{
    private const int Ebony = 0x2c2625;

    private const string Speaker = "M6 18h8l11-9v30l-11-9H6z";
    private const string Die = "M13 7h22a6 6 0 0 1 6 6v22a6 6 0 0 1-6 6H13a6 6 0 0 1-6-6V13a6 6 0 0 1 6-6z";

    /// <summary>
    /// A piece added to an outline has to begin with M, or it would be joined to what precedes it.
    /// The strokes 0.1 long in "auto" show as mere dots, the pips of a die.
    /// </summary>
    private static readonly (string Name, string Path)[] s_controls =
    [
        ("mute_off", Speaker + "M31 18a8 8 0 0 1 0 12M36 12a16 16 0 0 1 0 24"),
        ("mute", Speaker + "M32 18l11 12M43 18L32 30"),
        ("undo", "M17 9L7 19l10 10M8 19h22a11 11 0 0 1 0 22H19"),
        ("auto_off", "M12 7h24l-3 32a2 2 0 0 1-2 2H17a2 2 0 0 1-2-2zM13 14h22M6 20l1 9M42 20l-1 9"),
        ("auto", "M19 16h10a3 3 0 0 1 3 3v10a3 3 0 0 1-3 3H19a3 3 0 0 1-3-3V19a3 3 0 0 1 3-3zM21 21h.1M27 27h.1"
            + "M5.5 20A19 19 0 0 1 40 13.5M41 6v8h-8M42.5 28A19 19 0 0 1 8 34.5M7 42v-8h8"),
    ];

    private static readonly (string Name, string Path)[] s_signs =
    [
        ("cube", Die + "M19 19a5 5 0 1 1 9 3.5L19 32h10"),
        ("nocube", Die + "M4 44L44 4"),
        ("speed_fast", "M28 4L10 27h12l-3 17l19-24H26z"),
        ("speed_slow", "M12 6h24M12 42h24M15 6c0 12 9 13 9 18s-9 6-9 18M33 6c0 12-9 13-9 18s9 6 9 18"),
        // The short game's checkers meet head on; the long game's chase each other round the board.
        ("type_1", "M7 15h33M32 7l8 8l-8 8M41 33H8M16 25l-8 8l8 8"),
        ("type_2", "M38 10H18a12 12 0 0 0 0 24h22M32 26l8 8l-8 8"),
        ("observers", "M3 24C9 14 16 11 24 11s15 3 21 13C39 34 32 37 24 37S9 34 3 24z"
            + "M24 18a6 6 0 1 0 0 12a6 6 0 1 0 0-12z"),
    ];

    public void Register(ResourceCatalog catalog)
    {
        foreach (var (name, path) in s_signs)
        {
            LineIcons.Add(catalog, $"{name}_icon@2x", path);
            // No second picture is made: speed_fast_btn@2x leads to speed_fast_icon@2x. Alias
            // takes full paths, unlike the bare name passed above.
            catalog.Alias($"Sprites/{name}_btn@2x", $"Sprites/{name}_icon@2x");
        }
        // Each control is registered once per state, so "undo" yields undo_btn@2x in white and
        // undo_push@2x in ebony.
        foreach (var (state, dye) in new[] { ("btn", Dye.White()), ("push", (Dye)Ebony) })
        {
            foreach (var (name, path) in s_controls)
                AddLine(catalog, $"{name}_{state}@2x", LineIcons.Side, path, dye);
            catalog.AddSprite($"Sprites/x2_{state}@2x", 60, 44,
                canvas => canvas.Fill(Shape.Lettering("×2", 44).At(30, 22), dye));
        }
        // These two exist in white only and have widths of their own; the arrow's 5 to 21 sits in
        // the middle of 26.
        AddLine(catalog, "btn_back@4x", 26, "M21 8L5 24l16 16", Dye.White());
        AddLine(catalog, "btn_surrender@4x", 44, "M7 45V4M7 7c11-6 19 6 32 0v21c-13 6-21-6-32 0", Dye.White());
    }

    private static void AddLine(ResourceCatalog catalog, string name, float width, string path, Dye dye) =>
        catalog.AddSprite($"Sprites/{name}", width, LineIcons.Side,
            canvas => canvas.Stroke(Shape.Svg(path), dye, LineIcons.Weight));
}
