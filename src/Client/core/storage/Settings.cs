using System.Globalization;

namespace Duvarlin.Client;

/// <summary>Small texts that outlive the run, stored at once on every save. Any thread may call.</summary>
public static class Settings
{
    /// <summary>The stored text; empty when there is none.</summary>
    public static string Load(string key)
    {
        var stored = Prefixed(key);

        // Earlier installs kept the secrets with the plain settings.
        return (IsSecret(key) ? Host.Current.Secrets.Get(stored) : null) ?? Host.Current.Preferences.Get(stored) ?? "";
    }

    public static void Save(string key, string? value)
    {
        var (host, stored) = (Host.Current, Prefixed(key));
        if (!IsSecret(key))
        {
            host.Preferences.Set(stored, value ?? "");
            return;
        }

        host.Secrets.Set(stored, value ?? "");
        if (!string.IsNullOrEmpty(host.Preferences.Get(stored)))
            host.Preferences.Set(stored, "");
    }

    public static string LoadSystem(string key) => Load(Prefixed(key));

    public static void SaveSystem(string key, string? value) => Save(Prefixed(key), value);

    /// <summary>A flag. Nothing stored keeps the default; a text other than "True" in any case is false.</summary>
    public static bool LoadBool(string key, bool byDefault = false) =>
        Load(key) is { Length: > 0 } text ? bool.TryParse(text, out var flag) && flag : byDefault;

    public static int LoadInt(string key, int byDefault = 0) =>
        int.TryParse(Load(key), CultureInfo.InvariantCulture, out var number) ? number : byDefault;

    public static void Save(string key, bool flag) => Save(key, flag.ToString());

    public static void Save(string key, long number) => Save(key, number.ToString(CultureInfo.InvariantCulture));

    private static string Prefixed(string key) => $"{App.Name}_{key}";

    // Whoever has the push token can fetch the player's notifications, the PIN of a gift among them.
    private static bool IsSecret(string key) =>
        key is $"{App.Name}_tokens" or $"{App.Name}_current_token" or "cached_users" or "tmp_auth" or "password"
            or "push_token" or "tmp_push_token" or Marks.EarlierOwner;
}
