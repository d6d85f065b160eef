/*
 * Links the options to Google and Apple sign-in, with one stored flag for each provider as the
 * single record of the connection. The Switch methods start a sign-in or sign out, and
 * OnCloudAction receives the outcome that Cloud reports. Both ways of changing a flag end in
 * SetProvider, which stores it and rewrites the captions.
 */
namespace Duvarlin.Client;

// The cloud's controls are there but stay hidden, as this platform reaches no cloud account.
public sealed partial class OptionsMenu
{
    private const string GoogleSetting = "settings_google_connected";
    private const string AppleSetting = "settings_apple_connected";

    private readonly BigButton _googleButton;
    private readonly BigButton _appleButton;

    private static bool isGoogleConnected => Settings.LoadBool(GoogleSetting);

    private static bool isAppleConnected => Settings.LoadBool(AppleSetting);

    public void SwitchGoogleAuth()
    {
        Statistic.LogEvent(Category, "Button", "Google");
        if (!isGoogleConnected)
        {
            // The flag is not touched yet: it turns true when Cloud reports CONNECTED. Signing
            // out, below, clears it at once.
            Cloud.SignInGoogle();
            return;
        }

        Cloud.SignOutGoogle();
        SetProvider(GoogleSetting, false);
    }

    public void SwitchAppleAuth()
    {
        Statistic.LogEvent(Category, isAppleConnected ? "Sign out iCloud" : "Sign in iCloud");
        if (!isAppleConnected)
        {
            Cloud.SignInApple();
            return;
        }

        Cloud.SignOutApple();
        SetProvider(AppleSetting, false);
    }

    /// <summary>A player who allows the sync again will be asked about it again.</summary>
    private static void AskAboutSyncAgain(bool refuses)
    {
        // Runs as the Sync switch's effect, before the new value is stored, so "settings_nosync"
        // still holds the old one. Old true and new false means that the player has just given up
        // refusing; merely loading a stored value passes the same value twice and changes nothing.
        if (!refuses && Settings.LoadBool("settings_nosync") && Settings.LoadBool("settings_nosync_ask"))
            Settings.Save("settings_nosync_ask", false);
    }

    private void OnCloudAction(string code, string? provider)
    {
        // Any provider other than "google", null included, is taken for Apple.
        if (code is Cloud.CONNECTED or Cloud.DISCONNECTED)
            SetProvider(provider == "google" ? GoogleSetting : AppleSetting, code == Cloud.CONNECTED);
    }

    private void SetProvider(string setting, bool isConnected)
    {
        // Stored first, because LoadProviders reads the flags back from Settings.
        Settings.Save(setting, isConnected);
        LoadProviders();
    }

    private void LoadProviders()
    {
        _googleButton.Label.Text = User.Translate[isGoogleConnected ? "sign_out_google" : "sign_google"];
        _appleButton.Label.Text = User.Translate[isAppleConnected ? "sign_out_apple" : "sign_apple"];
    }
}
