using System.Text.RegularExpressions;
using Duvarlin.Client;
using Duvarlin.Desktop;

namespace Duvarlin.Tests;

/// <summary>
/// Prints what a window knows as soon as it knows it. It also saves a setting in every frame, so that a kill has a
/// good chance to come in the middle of a write.
/// </summary>
internal sealed partial class Diary : Node
{
    public const string Mark = "diary ";
    public const string Busy = "busy";
    public const string Settled = "settled";
    public const string Loaded = "loaded";
    public const string Saved = "saved";
    public const string Account = "account";
    public const string Paid = "paid";
    public const string Secret = "secret";

    private const string Counter = "diary_counter";

    private static readonly string[] s_secretKeys = ["push_identity", AuthPlugin.IdentityKey, UnfinishedPurchases.Key];

    private readonly HashSet<string> _told = [];
    private int _count = Settings.LoadInt(Counter);

    public static List<string> UnfinishedOrders => [.. new UnfinishedPurchases(Stage.Current.Host.Secrets)
        .Of(User.UID ?? "").Select(purchase => $"{purchase["receipt"]!["orderId"]}")];

    public static void Open() => Stage.Current.Root.Add(new Diary());

    public static void Tell(string what, string value = "") => Console.WriteLine($"{Mark}{what} {value}");

    /// <summary>The values of one kind among the lines that windows have printed.</summary>
    public static List<string> Entries(IEnumerable<string> lines, string what) =>
    [
        .. lines.Where(line => line.StartsWith($"{Mark}{what} ", StringComparison.Ordinal))
            .Select(line => line.Split(' ', 3)[2]),
    ];

    protected override void Awake() => Tell(Loaded, $"{_count}");

    protected override void Update()
    {
        Settings.Save(Counter, ++_count);
        Tell(Saved, $"{_count}");
        if (User.IsFullLoad)
            TellOnce(Account, [User.UID!]);
        TellOnce(Paid, UnfinishedOrders);

        var kept = string.Join(' ', s_secretKeys.Select(Stage.Current.Host.Secrets.Get).Concat(User.TokensList));
        TellOnce(Secret, Token().Matches(kept).Select(token => token.Value));
    }

    [GeneratedRegex(@"\b[0-9a-f]{48}\b")]
    private static partial Regex Token();

    private void TellOnce(string what, IEnumerable<string> values)
    {
        foreach (var value in values.Where(value => _told.Add(what + value)))
            Tell(what, value);
    }
}
