/*
 * Parses a client's filters once, when built, and then tests listings against them. A listing must
 * pass every filter; null allows any value, while an empty list allows none. Shown and Counters
 * play no part in the test: GameLists keeps them in step with what it sends.
 */
namespace Duvarlin.LocalServer;

/// <summary>One client's running "lookup_start". A filter that it leaves out lets everything through.</summary>
internal sealed class Search(Payload filters)
{
    private readonly List<int>? _types = filters.Has("type") ? filters.Ints("type") : null;
    private readonly List<bool>? _private = Flags(filters, "pr");
    private readonly List<bool>? _cube = Flags(filters, "cube");
    private readonly List<bool>? _fast = Flags(filters, "fast");
    private readonly List<bool>? _full = Flags(filters, "full");
    private readonly long _betMin = filters.Has("betMin") ? filters.Long("betMin") : 0;
    private readonly long _betMax = filters.Has("betMax") ? filters.Long("betMax") : long.MaxValue;

    /// <summary>The tables on the client's list.</summary>
    public HashSet<long> Shown { get; } = [];

    /// <summary>The counters last sent.</summary>
    public (int Total, int Listed)? Counters { get; set; }

    /// <summary>
    /// Both bounds are inclusive: 100 to 500 keeps bets of 100 and 500, and a minimum above the
    /// maximum finds nothing.
    /// </summary>
    public bool Finds(Listing listing) =>
        Allows(_types, (int)listing.Type)
        && Allows(_private, listing.IsPrivate)
        && Allows(_cube, listing.HasCube)
        && Allows(_fast, listing.IsFast)
        && Allows(_full, listing.IsFull)
        && listing.Bet >= _betMin
        && listing.Bet <= _betMax;

    private static bool Allows<T>(List<T>? allowed, T value) => allowed?.Contains(value) ?? true;

    /// <summary>
    /// "true" and "False" both parse; one text that does not, such as "1", refuses the whole
    /// search.
    /// </summary>
    private static List<bool>? Flags(Payload filters, string member) => filters.Has(member)
        ? filters.Texts(member).ConvertAll(text =>
            bool.TryParse(text, out var flag) ? flag : throw Refusal.BadRequest(member))
        : null;
}
