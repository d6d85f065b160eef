/*
 * Registers each icon by passing LineIcons.Add a name and its SVG path data.
 */
namespace Duvarlin.Content;

/// <summary>The line icons of the friends list and the chat.</summary>
internal sealed class SocialIcons : IResourcePack
{
    public void Register(ResourceCatalog catalog)
    {
        // Circles are made of two half arcs, because an SVG arc that ends at its own start draws
        // nothing.
        LineIcons.Add(catalog, "icon_ban", "M24 7a17 17 0 1 0 0 34a17 17 0 1 0 0-34zM12 12l24 24");
        LineIcons.Add(catalog, "icon_send", "M10 8l34 16l-34 16l5-16zM15 24h14");
        LineIcons.Add(catalog, "icon_save", "M24 6v25M15 23l9 9l9-9M8 33v9h32v-9");
        LineIcons.Add(catalog, "icon_picture",
            "M8 8h32a3 3 0 0 1 3 3v26a3 3 0 0 1-3 3H8a3 3 0 0 1-3-3V11a3 3 0 0 1 3-3z"
            + "M5 34l11-11l10 10l6-6l11 10M32 14a3.5 3.5 0 1 0 0 7a3.5 3.5 0 1 0 0-7z");
    }
}
