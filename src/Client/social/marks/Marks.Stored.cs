namespace Duvarlin.Client;

// Each account's list in the settings, the server's answer, and the one list that earlier builds kept for the device.
public static partial class Marks
{
    private const string EarlierList = "marks";
    private const string EarlierFetched = "marks_inited";

    /// <summary>The token of the account that the earlier list belongs to. It is a secret, as every token is.</summary>
    public const string EarlierOwner = "marks_owner";

    private static string LoggedIn => User.UID ?? "";

    private static bool HasEarlierList =>
        Settings.Load(EarlierList).Length > 0 || Settings.Load(EarlierFetched).Length > 0;

    /// <summary>
    /// Notes whose the list of an earlier build is: the account logged in then, whose token was left the current one.
    /// It must run before anything changes the current token.
    /// </summary>
    public static void KeepEarlierListFor(string? token)
    {
        if (token is { Length: > 0 } && HasEarlierList && Settings.Load(EarlierOwner).Length == 0)
            Settings.Save(EarlierOwner, token);
    }

    private static string ListKey(string account) => $"marks_{account}";

    private static string FetchedKey(string account) => $"marks_inited_{account}";

    /// <summary>Gives the earlier list to its account, once that has logged in with the token it was left with.</summary>
    private static void AdoptEarlierList(string account)
    {
        if (account.Length == 0 || !HasEarlierList || Settings.Load(EarlierOwner) != User.Token)
            return;

        Settings.Save(ListKey(account), Settings.Load(EarlierList));
        Settings.Save(FetchedKey(account), Settings.Load(EarlierFetched));
        foreach (var key in (string[])[EarlierList, EarlierFetched, EarlierOwner])
            Settings.Save(key, "");
    }

    private static void Load(string account)
    {
        _owner = account;
        _marks.Clear();
        if (account.Length > 0)
            LoadMarks(Settings.Load(ListKey(account)));
    }

    /// <summary>Takes up a stored list. A text that does not parse leaves the marks as they are.</summary>
    private static void LoadMarks(string stored) =>
        Guard.Quietly(() => _marks.AddRange(Entries(TypedJson.Parse(stored).Children)));

    private static void Store(string account, List<TypedJson> marks)
    {
        if (account.Length > 0)
            Settings.Save(ListKey(account), TypedJson.Array(marks).ToString());
    }

    private static void OnServerLine(string command, string? data)
    {
        if (command != "notes")
            return;

        // The answer belongs to the account logged in on the connection as it arrives, whoever is by the time it is
        // handled.
        var account = LoggedIn;
        if (account.Length == 0)
            return;

        MainRunner.InvokeAsync(() => Guard.Quietly(() =>
        {
            Store(account, Entries(TypedJson.Parse(data)["notes"].Children));

            // Only now: had the connection dropped before the answer, the next log-in asks again.
            Settings.Save(FetchedKey(account), "done");
            if (account == _owner)
                Load(account);
        }));
    }

    // The list is stored, so one unreadable mark would break every profile and row from then on.
    private static List<TypedJson> Entries(IReadOnlyList<TypedJson> marks)
    {
        var entries = new List<TypedJson>();
        foreach (var mark in marks)
            Guard.Quietly(() => entries.Add(Entry(mark["to_id"].AsInt, mark["color"].AsInt, mark["note"].Value)));
        return entries;
    }
}
