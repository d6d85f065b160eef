using System.Globalization;
using Duvarlin.Bench;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

// Every class that implements IBenchmark is run; the floor frame first, as the others are read against it.
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))
    .Where(type => args.Length == 0 || args.Any(word => type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type != typeof(FloorFrame))
    .ThenBy(type => type.Name);

foreach (var type in benchmarks)
{
    foreach (var figure in ((IBenchmark)Activator.CreateInstance(type)!).Run())
        Console.WriteLine(figure);
}
