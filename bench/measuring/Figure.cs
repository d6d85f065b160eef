namespace Duvarlin.Bench;

/// <summary>One printed line: a measured value and, where there is one, the most that it may be.</summary>
/// <param name="Floor">The same measured with none of our code in between, in the same unit.</param>
internal sealed record Figure(string Name, double Value, string Unit, double? Budget = null, double? Floor = null)
{
    public static string Heading => $"{"",-98}{"measured",10}{"floor",17}{"budget",10}";

    // Put this way round, a value that is no number misses too.
    public bool IsMissed => Budget is not null && !(Value <= Budget);

    public override string ToString() =>
        $"{Name,-98}{Value,10:0.00} {Unit,-6}{Floor,10:0.00}{Budget,10:0.##}{(IsMissed ? "  MISSED" : "")}".TrimEnd();
}
