namespace Duvarlin.Client;

/// <summary>One of our other apps, as the configuration lists it.</summary>
public sealed record OurGame(string Id, string Name, string NameRu, string Icon, string Link, int Sort);
