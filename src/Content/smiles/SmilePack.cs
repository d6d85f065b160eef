using static Duvarlin.Content.Registration;

namespace Duvarlin.Content;

/// <summary>A set's folder is read in name order: its icon, the smiles by number, then a collection's mount.</summary>
internal sealed class SmilePack : IResourcePack
{
    public void Register(ResourceCatalog catalog)
    {
        Add(catalog, "smile_default", new SunnyCharacter(), cover: 1);
        Add(catalog, "smile_dice", new DieCharacter(), cover: 4);
        Add(catalog, "smile_cats", new CatCharacter(), cover: 17);
        catalog.AddCentred(ItemPath("smile_cats", "z_coll"), PaintMount);
    }

    private static void Add(ResourceCatalog catalog, string id, Character character, int cover)
    {
        catalog.AddCentred(ItemPath(id, "i"), canvas => character.Paint(canvas, cover));
        foreach (var number in Enumerable.Range(0, Expression.All.Length))
        {
            var path = ItemPath(id, $"smile_{number:00}");
            catalog.AddCentred(path, canvas => character.Paint(canvas, number), traits: SpriteTraits.None);
        }
    }

    /// <summary>The ring that a newly found piece is shown in.</summary>
    private static void PaintMount(SKCanvas canvas)
    {
        canvas.Emboss(Shape.Circle(0, -44, 3.8f).Around(36), Metal.Gold.Satin, 0.6f);
        canvas.Emboss(Shape.Ring(40, 44.5f), Metal.Gold.Spun, 0.6f);
        for (var i = 0; i < 4; i++)
        {
            var at = Shape.Polar(43, i * 90);
            canvas.Gem(Metal.Amethyst, at.X, at.Y, 5);
        }
    }
}
