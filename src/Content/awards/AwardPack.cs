/*
 * Registers the award sprites under the paths by which they are looked up. Register walks the
 * tables in Achievements, Medals and RankBadges and hands the catalogue a painter for each entry,
 * so the drawing itself stays in those classes. Icon and badge pairs go through AddToSheets, which
 * also gives them a second path.
 */
namespace Duvarlin.Content;

/// <summary>Achievements, medals, cups and the badges of rank.</summary>
internal sealed class AwardPack : IResourcePack
{
    public void Register(ResourceCatalog catalog)
    {
        foreach (var achievement in Achievements.All)
            AddToSheets(catalog, achievement.Id, achievement.PaintIcon, achievement.PaintBadge);
        foreach (var (place, metal, ribbon) in Medals.Places)
            AddPlace(catalog, place, metal, ribbon);

        // One grey metal serves for both disc and ribbon, so an unwon prize gives no hint of its
        // place.
        var grey = Metal.Iron;
        catalog.AddCentred("Sprites/btn_medal_inactive@3x", Medals.Unwon(c => Medals.PaintMedal(c, grey, grey)));
        catalog.AddCentred("Sprites/tour/champ_inactive", Medals.Unwon(c => Medals.PaintCup(c, grey)));
        AddTournamentState(catalog, "announce", Metal.Sapphire, Medals.Bell);
        AddTournamentState(catalog, "running", Metal.Ruby, Emblems.Swords);
        AddTournamentState(catalog, "finish", Metal.Turquoise, Medals.FinishFlag);
        AddRanks(catalog);
    }

    private static void AddPlace(ResourceCatalog catalog, string place, Metal metal, Metal ribbon)
    {
        // Both painters close over the metals of this place, and the medal is then registered
        // under several paths.
        void Medal(SKCanvas canvas) => Medals.PaintMedal(canvas, metal, ribbon);
        void Cup(SKCanvas canvas) => Medals.PaintCup(canvas, metal);

        AddToSheets(catalog, $"medal_{place}", Medal, Medal);
        catalog.AddCentred($"Sprites/btn_medal_{place}@3x", Medal);
        catalog.AddCentred($"Sprites/tour/champ_{place}", Cup);

        // The icon is the bare cup; the Achievement is made only for its badge, with the place's
        // metal as rim and the ribbon's metal as enamel.
        var title = new Achievement($"tour_{place}", Plate.Shield, metal, ribbon, Emblems.Cup(metal));
        catalog.AddCentred($"Sprites/Achieves/tour/{title.Id}/icon", Cup);
        catalog.AddCentred($"Sprites/Achieves/tour/{title.Id}/frame", title.PaintBadge);
    }

    private static void AddTournamentState(ResourceCatalog catalog, string id, Metal ground, Action<SKCanvas> emblem) =>
        catalog.AddCentred(
            $"Sprites/tour/champ_{id}", new Achievement(id, Plate.Round, Metal.Gold, ground, emblem).PaintBadge);

    private static void AddToSheets(ResourceCatalog catalog, string id, Action<SKCanvas> icon, Action<SKCanvas> badge)
    {
        Add("AchievesIcons", $"{id}_icon", icon);
        Add("AchievesFrames", $"{id}_frame", badge);

        void Add(string sheet, string name, Action<SKCanvas> paint)
        {
            // The id first_win, for example, gives Sprites/Achieves/AchievesIcons/first_win_icon,
            // and the alias leads to it from AchievesIconsGood.
            catalog.AddCentred($"Sprites/Achieves/{sheet}/{name}", paint);
            catalog.Alias($"Sprites/Achieves/{sheet}Good/{name}", $"Sprites/Achieves/{sheet}/{name}");
        }
    }

    private static void AddRanks(ResourceCatalog catalog)
    {
        // The colour's position in the array becomes part of the path, so reordering
        // RankBadges.Colors would change which metal a path shows.
        foreach (var (color, metal) in RankBadges.Colors.Index())
        {
            foreach (var step in Enumerable.Range(0, RankBadges.Steps))
            {
                // Six colours of 16 steps make 96 sprites, from p0_00 to p5_15. Each pass has its
                // own step and metal, so the painters do not share the last values.
                catalog.AddSprite($"Sprites/Epaulets/p{color}_{step:00}", RankBadges.Width, RankBadges.Height,
                    canvas => RankBadges.PaintShield(canvas, metal, step));
            }
        }
        foreach (var (power, fire) in RankBadges.Powers)
            catalog.AddCentred($"Sprites/pw_light_{power}", canvas => RankBadges.PaintPowerLight(canvas, fire));
    }
}
