/*
 * Registers every avatar frame twice: alone under "frame", and round a drawn sitter under "i" as
 * its icon.
 */
using static Duvarlin.Content.Registration;

namespace Duvarlin.Content;

internal sealed class FramePack : IResourcePack
{
    public void Register(ResourceCatalog catalog)
    {
        foreach (var (id, paint) in AvatarFrames.All)
        {
            catalog.AddCentred(ItemPath(id, "frame"), paint);
            catalog.AddCentred(ItemPath(id, "i"), canvas => AvatarFrames.PaintIcon(canvas, paint));
        }
    }
}
