using Duvarlin.Client;
using static Duvarlin.Tests.RealPlayer;

namespace Duvarlin.Tests;

// Stories that last until the window is killed. They print what has happened, for the drill to hold the next run to.
internal static partial class Stories
{
    private static bool IsFree => !Navigator.Instance.Loader.Active && !MainUI.IsUIBlocked();

    public static void KeepBuying(RealPlayer player)
    {
        Resume(player);
        while (true)
        {
            player.Tap(() => IsFree ? Shown<CoinsItem>().MaxBy(row => row.ScreenPosition.Y) : null);
            player.Until(() => Find("ConfirmPurchase") is not null);
            Diary.Tell(Diary.Busy);
            player.Tap("ConfirmPurchase");
            player.Until(() => IsFree && Diary.UnfinishedOrders.Count == 0);
        }
    }

    /// <summary>Puts a stake on a table of the house's.</summary>
    public static void KeepPlaying(RealPlayer player)
    {
        Resume(player);
        player.Do(MainMenu.QuickGame);
        player.Tap("ReadyButton");
        player.Until(() => TableView.Controller.IsGameStart);
        Diary.Tell(Diary.Busy);
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>Is led back to the running game unasked, and stays there.</summary>
    public static void KeepSitting(RealPlayer player)
    {
        player.Do(Diary.Open);
        player.Until(() => Navigator.currentScreen == GameUI.SCREEN_ID && TableView.Controller.IsGameStart);
        Diary.Tell(Diary.Busy);
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>Logs in, registering if need be, and fetches from the store whatever is paid for.</summary>
    private static void Resume(RealPlayer player)
    {
        player.Do(Diary.Open);
        player.Until(() => User.IsFullLoad || Navigator.currentScreen == FirstUI.SCREEN_ID);
        if (!player.Read(() => User.IsFullLoad))
        {
            player.Do(() => Navigator.Instance.FirstScreen.NameText.Text = Name);
            player.Tap("DoneButton");
            ReachMainMenu(player);
        }

        if (player.Read(() => Settings.Load("last_game_id") != "" || Navigator.Instance.Dialog.Active))
        {
            // Every game that the drills leave behind was interrupted by a restart, which gave the stakes back.
            player.Until(() => Reads(User.Translate["game_interrupted_restart"]));
            player.Tap("DialogButton0");
            player.Until(() => Navigator.currentScreen == OpensMenu.SCREEN_ID && IsFree);
        }

        player.Do(() => Navigator.Show(BuyCoinsMenu.SCREEN_ID, true));
        player.Until(() => Shown<CoinsItem>().Any() && IsFree && Diary.UnfinishedOrders.Count == 0);
        player.Do(() => Diary.Tell(Diary.Settled, $"{User.Coins} {User.Points}"));
    }
}
