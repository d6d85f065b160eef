/*
 * Sends a coin gift to the server and holds the screen until an outcome is known. SendCoins makes
 * the code, sends the command, shows the loader, locks the main UI and starts a timer.
 * OnPresentAction then handles the confirmation or the error, or GiveUp runs when the timer ends.
 * These ways out, and the disabling of the menu, go through EndWait, which undoes the wait. UID
 * has to be set before SendCoins reads it.
 */
using System.Security.Cryptography;

namespace Duvarlin.Client;

/// <summary>
/// Gives coins to the chat partner. The push component confirms the gift with <see cref="VerifyCode"/>.
/// </summary>
public sealed partial class SendCoinsMenu : Node
{
    public const int SCREEN_ID = 514;

    private const int CodeLength = 15;
    private const float LongestWait = 21;

    /// <summary>
    /// Pairs the UNLOCK with the LOCK of SendCoins: EndWait also runs when no gift is pending, as
    /// on a plain closing of the menu, and then it must not send UNLOCK.
    /// </summary>
    private bool _isAwaited;

    /// <summary>The recipient. The chat sets it before it shows this menu.</summary>
    public static string? UID { get; set; }

    /// <summary>Made anew for each gift, it proves that the confirmation comes from the device that gave.</summary>
    public static string? VerifyCode { get; private set; }

    public static void BuyCoins()
    {
        Statistic.LogEvent("SendCoins", "Open BuyCoins");
        Navigator.Show(BuyCoinsMenu.SCREEN_ID, true);
    }

    public void SendCoins()
    {
        if (CoinInput.Text is "" or "0")
            return;

        Push.CheckNotification();
        Statistic.LogEvent("SendCoins", "Send coins");
        VerifyCode = RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZ", CodeLength);
        Connector.SendCommand("present", new JSONNode
        {
            ["id"] = JSONNode.Bare(UID),
            ["amount"] = JSONNode.Bare(_value),
            ["verify_code"] = VerifyCode,
        });

        _isAwaited = true;
        Navigator.SwitchLoader(true, User.Translate["gift_sending"]);
        // A timer left from an earlier gift would cut this wait short, so it is stopped before the
        // new one starts.
        CancelInvoke(GiveUp);
        Invoke(GiveUp, LongestWait);
        EventManager.SendEvent(MainUI.COMMAND, MainUI.LOCK);
    }

    protected override void Awake()
    {
        this.OnServerLine((command, data) =>
            Guard.Run("SendCoinsMenu OnPresentAction: ", () => OnPresentAction(command, data)));
        this.ListenWhileShown(User.COMMAND, User.COINS_UPDATED, () =>
        {
            if (User.IsFullLoad)
                BalanceText.Text = $"{User.Coins}";
        });
    }

    protected override void OnEnable()
    {
        BalanceText.Text = Utils.FormatScore(User.Coins);
        ResetAmount();
        Statistic.LogScreen("SendCoins");
    }

    protected override void OnDisable()
    {
        EndWait();
        CoinInput.Unfocus();
    }

    private void OnPresentAction(string command, string? data)
    {
        if (command == "present_confirm")
        {
            Statistic.LogEvent("SendCoins", "Present confirm");
            SoundManager.PlaySpendCoins();
            EndWait();
            Navigator.ShowNotice("present_confirm");
        }
        else if (command == "err")
        {
            EndWait();
            Refused(JSONNode.Parse(data)["code"].Value);
        }
    }

    private static void Refused(string code)
    {
        Statistic.LogEvent("SendCoins", "Present fail", code);
        // This test has to come before the one for "wrong", since "verify_code_wrong" contains
        // that word too and would get the general notice. A code that fits no branch is logged but
        // shows nothing.
        if (code == "verify_code_wrong")
            Navigator.ShowNotice("wrong_confirm_code");
        else if (code.Contains("wrong"))
            Navigator.ShowNotice("error_gift");
        else if (code == "no_coins")
            Navigator.Confirm(User.Translate["confirm_no_coins"], () => Navigator.Show(BuyCoinsMenu.SCREEN_ID, true));
    }

    /// <summary>
    /// Ends the wait on this side only: no command goes out to call the gift back.
    /// </summary>
    private void GiveUp()
    {
        EndWait();
        Navigator.ShowNotice("present_send_error");
    }

    private void EndWait()
    {
        CancelInvoke(GiveUp);
        Navigator.SwitchLoader(false);
        if (_isAwaited)
            EventManager.SendEvent(MainUI.COMMAND, MainUI.UNLOCK);
        _isAwaited = false;
    }
}
