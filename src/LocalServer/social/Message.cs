namespace Duvarlin.LocalServer;

/// <summary>A chat message as it goes on the wire.</summary>
/// <param name="Kind">One of the constants here.</param>
/// <param name="Payload">What the kind needs besides the text: a picture's id, an item's name.</param>
internal sealed record Message(long Id, long From, string Msg, string Kind, string Payload, DateTimeOffset Dtc)
{
    /// <summary>The kind of a plain text, and its payload.</summary>
    public const string None = "null";

    public const string Image = "image";
    public const string Asset = "asset";
    public const string CollectionItem = "coll_item";
    public const string Present = "present";
}
