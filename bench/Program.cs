using System.Globalization;
using Duvarlin.Bench;

const string Alone = "--alone";

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

// Every class that implements IBenchmark is run; the floor frame first, as the others are read against it.
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .OrderBy(type => type != typeof(FloorFrame))
    .ThenBy(type => type.Name);

if (args is [Alone, var name])
    return MeetsItsBudgets(benchmarks.Single(type => type.Name == name)) ? 0 : 1;

// Each in a fresh process, so that none finds its code warm, or its memory taken, because of another.
Console.WriteLine(Figure.Heading);
var failed = benchmarks.Select(type => type.Name).Where(IsWanted).Where(each => !PassesAlone(each)).ToList();
Console.WriteLine(failed.Count == 0 ? "Every budget is met." : $"Missed: {string.Join(", ", failed)}");
return failed.Count == 0 ? 0 : 1;

bool IsWanted(string benchmark) =>
    args.Length == 0 || args.Any(word => benchmark.Contains(word, StringComparison.OrdinalIgnoreCase));

static bool PassesAlone(string benchmark)
{
    using var run = new Launched(typeof(IBenchmark).Assembly.Location, Alone, benchmark);
    return run.Succeeds();
}

static bool MeetsItsBudgets(Type benchmark)
{
    var meets = true;
    foreach (var figure in ((IBenchmark)Activator.CreateInstance(benchmark)!).Run())
    {
        Console.WriteLine(figure);
        meets &= !figure.IsMissed;
    }
    return meets;
}
