namespace Duvarlin.Client;

/// <summary>A game in one of the server's lists.</summary>
public sealed record GameEntry(
    long Id, string Name, bool IsPrivate, long Bet, int Type, bool IsFast, bool HasCube, bool IsPremium)
{
    /// <summary>A malformed entry is reported and gives null, so that it takes no other with it.</summary>
    public static GameEntry? Read(TypedJson entry) => Guard.Get("GameItem FillItem: ", () => new GameEntry(
        entry["id"].AsLong,
        entry["name"].Value,
        entry["pr"].AsBool,
        entry["bet"].AsLong,
        entry["t"].AsInt,
        entry["f"].AsBool,
        entry["c"].AsBool,
        IsPremium: entry["pc"].AsInt > 0));
}
