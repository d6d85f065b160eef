namespace Duvarlin.Client;

public sealed partial class Navigator
{
    private static bool AreAnimationsOn => Settings.LoadBool("settings_animations", true);

    /// <summary>Switches the full-screen loader; without a title it says that something is loading.</summary>
    public static void SwitchLoader(bool value, string? title = null) => Instance.Loader.Switch(value, title);

    public static void SwitchNetLoader(bool value, string? title = null) => _instance?.NetLoader.Switch(value, title);

    /// <summary>Asks a question. The callback gets the index of the pressed button; 1 is the affirmative one.</summary>
    public static void ShowDialog(string title, string[] buttons, Dialog.DialogCallback callback)
    {
        Instance.Dialog.Show(title, buttons, callback);
        Instance.Dialog.Active = true;
    }

    /// <summary>Asks a question that answers itself with one of its buttons when the seconds have run out.</summary>
    public static void ShowDialog(
        string title, string[] buttons, int timer, int timerButtonIndex, Dialog.DialogCallback callback)
    {
        Instance.Dialog.Show(title, buttons, timer, timerButtonIndex, callback);
        Instance.Dialog.Active = true;
    }

    /// <summary>A one-button notice with the key's translation. Like any dialog, it ends the loader.</summary>
    public static void ShowNotice(string key) => ShowNoticeText(User.Translate[key]);

    /// <summary>A one-button notice.</summary>
    public static void ShowNoticeText(string text) => ShowDialog(text, User.Translate.Buttons("ok"), _ => { });

    /// <summary>A yes-or-no question; only a yes does something.</summary>
    public static void Confirm(string question, Action onYes, string buttonsKey = "no_yes") =>
        ShowDialog(question, User.Translate.Buttons(buttonsKey), button =>
        {
            if (button == 1)
                onYes();
        });

    public static void HideDialog() => Instance.Dialog.Hide();

    public static void ShowNotify(string message, float timer) => Instance.Notification.Show(message, timer);

    public static void HideNotify(bool isFast) => Instance.Notification.Hide(isFast);

    public static void ShowAchieve(string name, string title, bool isAsset)
    {
        if (AreAnimationsOn)
            Raise(Instance.AchieveController).Show(name, title, isAsset);
    }

    public static void ShowBonus(int bonusValue) => Raise(Instance.BonusController).Show(bonusValue);

    public static void ShowCollection(JSONNode data)
    {
        if (AreAnimationsOn)
            Raise(Instance.CollectionController).Show(data);
    }

    public static void ShowTourReward(int value, string place) => Raise(Instance.RewardController).Show(value, place);

    public static void ShowRateApp() => Raise(Instance.RateController).Show();

    public static void SwitchMarks(bool value) => Instance.Marks.Active = value;

    // The notice takes the loader down, and unlocks the main screen when it is closed.
    private void GiveUpWaiting()
    {
        Statistic.LogEvent("Main", "No answer");
        MainUI.IsHoverFlag = false;
        GameScreen.SwitchUILock(unlocked: true);
        ShowNotice("bad_connect");

        // A log-in or a registration that has stalled only starts again on a new connection.
        if (Connector.IsSocketConnection && (!User.IsFullLoad || FirstScreen.Active))
            Connector.Reconnect();
    }

    private static T Raise<T>(T overlay) where T : Node
    {
        overlay.Active = true;
        return overlay;
    }
}
