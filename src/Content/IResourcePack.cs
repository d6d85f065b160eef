namespace Duvarlin.Content;

/// <summary>A family of resources. <see cref="Catalog"/> finds every class that implements this.</summary>
internal interface IResourcePack
{
    /// <summary>Only names the resources; making them waits until they are asked for.</summary>
    void Register(ResourceCatalog catalog);
}
