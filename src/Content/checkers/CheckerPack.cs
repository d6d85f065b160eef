/*
 * Registers the sprites of each checker set: an icon showing the pair, then a face and an edge for
 * both sides.
 */
using static Duvarlin.Content.Registration;

namespace Duvarlin.Content;

internal sealed class CheckerPack : IResourcePack
{
    public void Register(ResourceCatalog catalog)
    {
        foreach (var (id, white, black) in CheckerSets.All)
        {
            catalog.AddCentred(ItemPath(id, "i"), canvas => CheckerSkin.PaintPair(canvas, white, black));
            AddSide(catalog, id, "white", white);
            AddSide(catalog, id, "black", black);
        }
    }

    private static void AddSide(ResourceCatalog catalog, string id, string side, CheckerSkin skin)
    {
        // Each path is used twice, to add the sprite and to alias its scales, so both calls must
        // receive the same string.
        string face = ItemPath(id, $"chip_{side}"), edge = ItemPath(id, $"chip_out_{side}");
        catalog.AddCentred(face, skin.PaintFace, CheckerSkin.Diameter, SpriteTraits.None);
        catalog.AddSprite(edge, CheckerSkin.EdgeWidth, CheckerSkin.Diameter, skin.PaintEdge);
        catalog.AliasScales(face);
        catalog.AliasScales(edge);
    }
}
