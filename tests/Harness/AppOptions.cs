namespace Duvarlin.Tests;

/// <summary>The device that a test's client runs on.</summary>
internal sealed record AppOptions
{
    public int Width { get; init; } = 1080;

    public int Height { get; init; } = 1920;

    public bool IsTablet { get; init; }

    /// <summary>The language chosen before the start; without one the client picks it as on a first run.</summary>
    public string? Language { get; init; }

    public int Seed { get; init; } = 1;

    public IReadOnlyList<string> ConfigUrls { get; init; } = [];
}
