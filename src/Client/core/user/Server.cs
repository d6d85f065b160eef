namespace Duvarlin.Client;

/// <summary>One game server of the configuration. Its members, in this order, are also its stored form.</summary>
public sealed record Server
{
    /// <summary>The server's key in the configuration.</summary>
    public string Name { get; init; } = "";

    public string Title { get; init; } = "";

    public string TitleRu { get; init; } = "";

    /// <summary>The address of the server's picture.</summary>
    public string Image { get; init; } = "";

    public string Host { get; init; } = "";

    public int Port { get; init; }

    /// <summary>The relative chance of being drawn for a new player.</summary>
    public float Weight { get; init; }
}
