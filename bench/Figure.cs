namespace Duvarlin.Bench;

/// <summary>One printed line: a measured value and, where there is one, the most that it may be.</summary>
internal sealed record Figure(string Name, double Value, string Unit, double? Budget = null)
{
    public override string ToString()
    {
        var verdict = Budget is { } budget ? $"budget {budget} {Unit}{(Value > budget ? "  OVER" : "")}" : "";
        return $"{Name,-56}{Value,10:0.00} {Unit,-6}{verdict}".TrimEnd();
    }
}
