/*
 * Passes static calls on to the header, bars, footer and panels of the one MainUI instance. Most
 * are a single null-conditional step through that instance. CloseProfile and UnlessProfileOpen let
 * an open profile panel take a press before the control under it does, and SetRightButtons chooses
 * the header's keys by menu id.
 */
namespace Duvarlin.Client;

// Any part of the client may call these at any time: until the main screen has been shown they do nothing.
public sealed partial class MainUI
{
    public static Header? Head => _instance?.Header;

    private static MainBar? MainBar => _instance?.Bars.Main;

    public static Footer? FooterMenu() => _instance?.Footer;

    /// <summary>
    /// True also while there is no instance, since the pattern fails on null as well as on a locked
    /// screen. Navigator therefore ignores edge swipes until the main screen exists.
    /// </summary>
    public static bool IsUIBlocked() => _instance is not { _isLocked: false };

    public static void SetHeader(string name) => Head?.SetHeader(name);

    public static void SetAvatar(string? path)
    {
        if (MainBar is null)
            return;
        MainBar.SetAvatar(path);
        // Setting the avatar also turns the loader off; without a main bar the loader is left as
        // it is.
        Navigator.SwitchLoader(false);
    }

    /// <summary>
    /// Reads User at the time of the call, so the new value must be stored there first. SetFrame
    /// and SetPower work the same way.
    /// </summary>
    public static void SetAchieve() => MainBar?.SetAchieve(User.Achieve);

    public static void SetFrame() => MainBar?.SetFrame(User.Frame);

    public static void SetPower() => MainBar?.SetPower(User.Power);

    public static void SetEpaulet(int score) => MainBar?.SetEpaulet(score);

    public static void SetCoins(int coins) => MainBar?.SetCoins(coins);

    public static void SetPoints(int points) => MainBar?.SetPoints(points);

    public static void ShowProfile() => _instance?.Profile.ShowUserInfo(User.UID, Profile.Own);

    /// <summary>Closes the profile panel, and tells whether it was open.</summary>
    public static bool CloseProfile()
    {
        // A missing instance and a closed panel both give false, so callers carry on with their
        // own action.
        if (_instance is not { Profile.Active: true })
            return false;
        _instance.Profile.Active = false;
        return true;
    }

    /// <summary>Wraps a control's action: while the profile panel is open, a press only closes the panel.</summary>
    public static Action UnlessProfileOpen(Action action) => () =>
    {
        // Checked at each press and not when the action is wrapped, so a control can be wrapped
        // while it is being built.
        if (!CloseProfile())
            action();
    };

    public static void SwitchFooter(bool value) => _instance?.Footer.Active = value;

    public static void SwitchMailIcon(bool value) => _instance?.Footer.Icon.Active = value;

    public static void SwitchMailHeader(bool value) => Head?.SwitchMailImage(value);

    public static void SwitchPasswordPanel(bool value) => _instance?.PasswordPanel.Active = value;

    public static void HideServers() => _instance?.SelectServer.Active = false;

    public static void SetLeftButtons() => Head?.OffLeftButtons();

    /// <summary>Shows the header buttons that belong to the menu with that id, and no others.</summary>
    public static void SetRightButtons(int buttons)
    {
        if (Head is not { } header)
            return;
        // Clearing first keeps the former menu's keys from lingering; an id without a case ends
        // with none.
        header.OffRightButtons();
        switch (buttons)
        {
            case OptionsMenu.SCREEN_ID:
                header.SwitchLanguage(true);
                break;
            case FriendsMenu.SCREEN_ID:
                header.SwitchSearch(true);
                break;
            case ChatMenu.SCREEN_ID:
                header.SwitchClear(true);
                header.SwitchCollection(true);
                header.SwitchAsset(true);
                header.SwitchCoin(true);
                break;
            case ChartsMenu.SCREEN_ID:
                header.SwitchTop(true);
                break;
            case OpensMenu.SCREEN_ID or PrivatesMenu.SCREEN_ID or CreateMenu.SCREEN_ID:
                // With fewer than two servers this does nothing, and the row stays empty.
                header.SwitchServerButton(true);
                break;
        }
    }

    public static void ShowUpdateMessage(string url)
    {
        var texts = User.Translate;
        // The answer is the button's place in the array: 0 cancels, and 1 opens the address.
        Navigator.ShowDialog(texts["need_update"], [texts["cancel"], texts["update"]], button =>
        {
            if (button == 1)
                Host.Current.Shell.Open(url);
        });
    }
}
