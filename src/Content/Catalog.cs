/*
 * Builds the resource catalogue once, when the class is initialised, by creating each concrete
 * IResourcePack in this assembly through its public parameterless constructor and letting it
 * register.
 */
namespace Duvarlin.Content;

/// <summary>Everything that is packaged with the app.</summary>
public static class Catalog
{
    public static ResourceCatalog All { get; } = Collect();

    private static ResourceCatalog Collect()
    {
        var catalog = new ResourceCatalog();
        var packs = typeof(Catalog).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IResourcePack)));
        foreach (var pack in packs)
            ((IResourcePack)Activator.CreateInstance(pack)!).Register(catalog);
        return catalog;
    }
}
