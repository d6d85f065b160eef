namespace Duvarlin.LocalServer;

/// <summary>A text of the server's in both of its languages, written as {"en", "ru"}.</summary>
internal sealed record Localized(string En, string Ru);
