/*
 * Points the medal buttons of HallBar at the season hall and names their sprites, such as
 * btn_medal_gold@3x.
 */
namespace Duvarlin.Client;

/// <summary>The bar of <see cref="GloryMenu"/>.</summary>
public sealed class GloryBar() : HallBar(category: "Glory")
{
    public const int SCREEN_ID = 607;

    protected override HallMenu Glory => Navigator.Instance.Menus.Glory;

    protected override string SpriteOf(string medal) => $"btn_medal_{medal}@3x";
}
