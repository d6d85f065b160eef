/*
 * Registers the pictures of the boards. Each id is paired with a BoardSkin whose methods are
 * handed over as painters, so one skin object serves for its icon, board, backdrop and trays.
 */
using static Duvarlin.Content.Registration;

namespace Duvarlin.Content;

internal sealed class BoardPack : IResourcePack
{
    public void Register(ResourceCatalog catalog)
    {
        Add(catalog, "board_default", new WalnutBoard());
        Add(catalog, "board_tour", new TournamentBoard());
        Add(catalog, "board_leather", new LeatherBoard());
        Add(catalog, "board_marble", new MarbleBoard());
        Add(catalog, "board_khatam", new KhatamBoard());
        Add(catalog, "board_neon", new NeonBoard());
    }

    private static void Add(ResourceCatalog catalog, string id, BoardSkin skin)
    {
        // The icon is painted about the origin, the larger parts from their top left corner.
        catalog.AddCentred(ItemPath(id, "i"), skin.PaintIcon);
        AddPart("board", BoardSkin.Size, skin.PaintBoard);
        AddPart("board_bg", BoardSkin.BackdropHeight, skin.PaintBackdrop);
        // In landscape the table turns the whole strip, so both trays pictures lie flat.
        AddPart("board_out_v", BoardSkin.TraysHeight, skin.PaintTrays);
        AddPart("board_out_h", BoardSkin.TraysHeight, skin.PaintTrays);

        void AddPart(string part, float height, Action<SKCanvas> paint)
        {
            var path = ItemPath(id, part);
            // The parts are declared opaque, so a skin's frame and tablecloth must cover the whole
            // rectangle without transparency.
            catalog.AddSprite(path, BoardSkin.Size, height, paint, SpriteTraits.Slow | SpriteTraits.Opaque);
            catalog.AliasScales(path);
        }
    }
}
