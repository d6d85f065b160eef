using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Duvarlin.Client;

public static partial class User
{
    // Replaced whole, since a token arrives on the receive thread while the main thread reads the list.
    private static string[] _tokens = [];
    private static string? _token;
    private static CacheUser[] _cachedUsers = [];

    /// <summary>The token of the next log-in. Setting it is <see cref="SaveToken"/>.</summary>
    [DisallowNull]
    public static string? Token
    {
        get => _token;
        set => SaveToken(value);
    }

    /// <summary>Every token that this device was given, oldest first.</summary>
    public static string[] TokensList => [.. _tokens];

    /// <summary>The summaries of the accounts behind <see cref="TokensList"/>.</summary>
    public static CacheUser[] CachedUsers
    {
        get => _cachedUsers;
        set => Settings.Save("cached_users", Utils.Serialize(_cachedUsers = value));
    }

    /// <summary>
    /// An account's summary as it is now: the logged-in account's as the server's pushes have left it, since the list
    /// is asked for once a run; any other account's as the server last listed it.
    /// </summary>
    public static CacheUser AsNow(CacheUser account) => UID.Length == 0 || account.Token != _token ? account : new()
    {
        Token = account.Token,
        Name = Name,
        Avatar = AvatarUrl ?? account.Avatar,
        Frame = Frame ?? account.Frame,
        DTP = PremiumTime.ToString("o", CultureInfo.InvariantCulture),
        Score = Score,
        Power = Power,
        Coins = Coins,
        Points = Points,
        Wins = Wins,
    };

    /// <summary>Makes the token the current one and remembers it.</summary>
    public static void SaveToken(string token)
    {
        _token = token;
        ImmutableInterlocked.Update(ref _tokens, tokens => tokens.Contains(token) ? tokens : [.. tokens, token]);
        MainRunner.InvokeAsync(() =>
        {
            Settings.SaveSystem("current_token", _token);
            Settings.SaveSystem("tokens", Utils.Serialize(_tokens));
        });
    }

    /// <summary>Has the next start log in as nobody yet; the token stays in the list.</summary>
    public static void ForgetCurrentToken()
    {
        Marks.KeepEarlierListFor(Settings.LoadSystem("current_token"));
        Settings.SaveSystem("current_token", "");
    }

    private static void InitTokens()
    {
        _tokens = ReadStored<string[]>(Settings.LoadSystem("tokens")) ?? [];
        _token = Settings.LoadSystem("current_token") is { Length: > 0 } token ? token : null;
    }

    private static void InitCachedUsers() =>
        _cachedUsers = ReadStored<CacheUser[]>(Settings.Load("cached_users")) ?? [];

    /// <summary>Readies, on the calling thread, the forms that the start reads.</summary>
    public static void PrepareStoredForms() => Utils.PrepareXml(typeof(string[]), typeof(CacheUser[]), typeof(Server));

    /// <summary>A stored document; a damaged one is reported and counts as absent.</summary>
    private static T? ReadStored<T>(string document) where T : class =>
        document.Length == 0 ? null : Guard.Get("User ReadStored: ", () => Utils.Deserialize<T>(document));
}
