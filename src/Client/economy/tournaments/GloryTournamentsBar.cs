/*
 * Points the medal buttons of HallBar at the tournament hall and names their sprites, such as
 * tour/champ_gold.
 */
namespace Duvarlin.Client;

/// <summary>The bar of <see cref="GloryTournamentsMenu"/>.</summary>
public sealed class GloryTournamentsBar() : HallBar(category: "GloryTournaments")
{
    public const int SCREEN_ID = 609;

    protected override HallMenu Glory => Navigator.Instance.Menus.GloryTournaments;

    protected override string SpriteOf(string medal) => $"tour/champ_{medal}";
}
