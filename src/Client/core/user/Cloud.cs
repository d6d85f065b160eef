namespace Duvarlin.Client;

/// <summary>
/// Would keep the stored accounts in step across the player's devices. No cloud account is reached on this platform,
/// so only the flags remain and nothing raises <see cref="COMMAND"/>.
/// </summary>
public sealed class Cloud : Node
{
    public const string COMMAND = "CLD_CMD";
    public const string CONNECTED = "CCD";
    public const string SYNC_END = "CSE";
    public const string DISCONNECTED = "CDD";

    public static bool isGoogleActive { get; private set; }

    public static bool isAppleActive => false;

    public static bool isSignProcess { get; private set; }

    /// <summary>The automatic connection has been tried in this run.</summary>
    public static bool isAutoConnected { get; private set; }

    /// <summary>The player has refused the sync.</summary>
    internal static bool _isNoSync { get; private set; }

    internal static bool _isNoSyncAsked { get; private set; }

    /// <summary>The last full load followed a registration.</summary>
    internal static bool _isRegister { get; private set; }

    public static void SignInGoogle() { }

    public static void SignInApple() { }

    public static void SignOutApple() { }

    public static void SignOutGoogle()
    {
        (isGoogleActive, isSignProcess) = (false, false);
        Navigator.SwitchLoader(false);
    }

    public static void AutoConnect(bool isRegister) => (_isRegister, isAutoConnected) = (isRegister, true);

    protected override void Awake() =>
        (_isNoSync, _isNoSyncAsked) = (Settings.LoadBool("settings_nosync"), Settings.LoadBool("settings_nosync_ask"));

    protected override void OnFocus(bool hasFocus) => isSignProcess &= !hasFocus;
}
