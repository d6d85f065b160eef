namespace Duvarlin.LocalServer;

/// <summary>The thirty checkers as one of the players sees them.</summary>
internal readonly record struct Position(GameType Type, Side Own, Side Other)
{
    /// <summary>The same checkers as the other player sees them.</summary>
    public Position Flipped => new(Type, Other, Own);

    public static Position Start(GameType type)
    {
        var side = type == GameType.Long
            ? Side.Of((Side.Head, Side.Checkers))
            : Side.Of((0, 2), (11, 5), (16, 3), (18, 5));
        return new Position(type, side, side);
    }

    /// <summary>The number that the other player gives to a point. It is its own inverse.</summary>
    public int Across(int point) =>
        Type == GameType.Long ? (point + Side.Points / 2) % Side.Points : Side.Points - 1 - point;

    public int OpponentsOn(int point) => Other[Across(point)];

    public bool IsClosed(int point) => OpponentsOn(point) >= (Type == GameType.Long ? 1 : 2);

    public Position After(Hop hop) => this with
    {
        Own = Own.Move(hop.From, hop.To),
        Other = hop.Hits ? Other.Move(Across(hop.To), Side.Bar) : Other,
    };
}
