using System.Text;

namespace Duvarlin.Tests;

/// <summary>
/// Real processes killed at random moments. A seed fixes the order of the kills and their delays; where in its work a
/// delay finds a process is up to the machine. Each drill needs an empty home folder.
/// </summary>
internal static partial class Drills
{
    /// <summary>Runs the drill once for each seed, and tells the seed of a failure.</summary>
    public static int Run(Action<Random, string> drill, string scratch)
    {
        foreach (var seed in FaultSeeds.All)
        {
            var home = Directory.CreateDirectory(Path.Combine(scratch, $"seed-{seed}")).FullName;
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", home);
            try
            {
                drill(new Random(seed), home);
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine($"With DUVARLIN_SEEDS={seed}: {failure}");
                return 1;
            }
        }

        return 0;
    }

    public static void Expect<T>(T expected, T actual, string what)
    {
        if (!Equals(expected, actual))
            throw new InvalidOperationException($"{what}: expected {expected}, but found {actual}");
    }

    /// <summary>No secret stands in a file below the folder, or in what the processes have printed.</summary>
    private static void ExpectUnreadable(HashSet<string> secrets, string folder, IEnumerable<string> printed)
    {
        var texts = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => (Place: file, Bytes: File.ReadAllBytes(file)))
            .Append((Place: "the output", Bytes: Encoding.UTF8.GetBytes(string.Join('\n', printed))));
        var forms = secrets.SelectMany(FormsOf).ToList();
        foreach (var (place, bytes) in texts)
            Expect(false, forms.Exists(form => bytes.AsSpan().IndexOf(form) >= 0), $"a token in {place}");
    }

    private static byte[][] FormsOf(string secret) =>
        [Encoding.UTF8.GetBytes(secret), Encoding.Unicode.GetBytes(secret), Convert.FromHexString(secret)];
}
