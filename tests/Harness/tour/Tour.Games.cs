/*
 * Takes the tour from the lists of games through two played games to a whole tournament. The other
 * players act by sending their own commands to the server while the app is driven by taps, so each
 * stop depends on both sides having done their part in order. Dice and starting positions are set
 * on the server before the game that uses them. AwaitMatch brings a tournament game to the first
 * throw, and LeaveTable ends every visit to a table.
 */
using Duvarlin.Client;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

// From the lists of games to the end of one, and through a tournament.
internal sealed partial class Tour
{
    private IEnumerable<string> Lobby()
    {
        // Two tables with different type, stake, speed and access, so that the filters have
        // something to tell apart and the private list has a locked game.
        Cast.Rival.Create(GameType.Short, bet: 1000, cube: true);
        Cast.LongNamed.Create(GameType.Long, bet: 250, fast: true, password: "0421");
        Tap("OpenButton");
        yield return At("lobby");
        Tap("ServersButton");
        yield return At("servers");
        Tap("ServersButton", "FiltersButton");
        yield return At("filters");
        Tap("Type1Button", "Speed1Button", "Double2Button");
        // The middle is kept because it serves twice: its height guides the drag of the high
        // handle to the left edge, and later a tap on the same spot moves the stakes back.
        var stakes = App.MiddleOf(App.Find<RangeSlider>());
        App.Drag(App.MiddleOf(App.Find("HighHandle")), stakes with { X = 0 });
        Tap("ShowGamesButton");
        yield return At("lobby-narrowed");
        // Tapping the same three buttons again undoes the choice made above, so the next lists are
        // not narrowed by it.
        Tap("FiltersButton", "Type1Button", "Speed1Button", "Double2Button");
        App.Tap(stakes);
        Tap("PrivateButton");
        yield return At("private-games");
        App.Tap(App.Find<GameItem>());
        // Two of the four digits leave the pad half filled and the game unopened.
        App.Type("04");
        yield return At("code-pad");
        Navigator.Instance.MainSreen.PasswordPanel.Close();
        Tap("PlayButton");
        yield return At("create");
        Tap("PrivateGame");
        yield return At("create-private");
        Navigator.Instance.MainSreen.PasswordPanel.Close();
        Cast.LongNamed.Send("invite_to_game", new { user_id = OwnId });
        yield return At("invitation");
        App.Answer(0);
        // Both tables are given up here, because the same two players are needed at other tables
        // next.
        Cast.LongNamed.Send("leave");
        Cast.Rival.Send("leave");
    }

    private IEnumerable<string> Table()
    {
        // In the position below, each pair is a point and its number of checkers, and each side
        // adds up to 15. It is set before the table is created.
        var rival = Cast.Rival;
        // A middle game with a checker of each side's at risk.
        Server.StartFrom(
            Side.Of((0, 1), (3, 1), (11, 3), (16, 3), (18, 3), (19, 2), (20, 2)),
            Side.Of((0, 2), (8, 1), (11, 3), (16, 2), (17, 2), (18, 3), (19, 2)));
        GameController.Request(GameController.CREATE, """{"type":2,"password":"0421","bet":1000,"cube":true,"fast":false}""");
        yield return At("table-waiting", seconds: 3);
        Tap("InviteButton1");
        yield return At("table-invite");
        Tap("InviteButton1");
        // The id is read from the server once the table exists. Rival and guest both need it,
        // along with the password from the request above.
        var table = Server.TableOf(OwnId).Id;
        rival.Join(table, "0421").Send("ready");
        yield return At("table-ready", seconds: 1);

        // The first two dice settle the opening throw, 6 against 1 in favour of the first seat,
        // and 5 and 3 are her first turn. They must be in place before she readies herself.
        Server.ScriptDice(6, 1, 5, 3);
        var player = new TablePlayer(App);
        player.GetReady();
        App.Until(() => TableView.CanThrow);
        yield return At("table-cup", seconds: 1);
        Tap("DoubleButton");
        yield return At("table-double-offered");
        // The double has to be accepted before she can go on to throw.
        rival.Send("mult_confirm");
        App.Wait(2);
        player.Throw();
        player.WaitForStep();
        App.Wait(2);
        App.Tap(TableView.CheckerOn(13));
        yield return At("table", seconds: 1);
        App.Turn(isSideways: true);
        yield return At("table-landscape", seconds: 1);
        Tap("AvatarPlayer2");
        yield return At("table-landscape-profile");
        Tap("CloseProfile", "ExitButton");
        yield return At("table-landscape-resign");
        App.Answer(0);
        App.Turn(isSideways: false);

        // Both seats are taken, so this guest comes to watch and gives the list of observers its
        // entry.
        Connector.SendCommand("invite_to_game", new JSONNode { ["user_id"] = $"{Cast.LongNamed.Id}" });
        App.Step();
        Cast.LongNamed.Join(table, "0421");
        App.Wait(1);
        Tap("AvatarPlayer1");
        yield return At("table-smiles");
        Tap("SmileButton2", "BetSign");
        rival.Send("smile", new { id = 7 });
        yield return At("table-smile-and-tip");
        Tap("ObserversButton");
        yield return At("table-observers");
        TableView.Ui.PopupsClose();

        // The rival's surrender ends the game in her favour without playing it out.
        rival.Send("surrender");
        yield return At("table-won", seconds: 1.5f);
        rival.Send("leave");
        Cast.LongNamed.Send("leave");
        LeaveTable();

        // A long game on another player's board, in which he doubles.
        Server.StartFrom(Side.Of((0, 15)), Side.Of((0, 15)));
        var host = Cast.LongNamed;
        GameController.Request(GameController.JOIN, JsonText.Id(host.Create(GameType.Long, bet: 10_000, cube: true)));
        App.Wait(3);
        // The host has the first seat at his own table, so 6 against 1 gives him the first turn,
        // in which he can double.
        Server.ScriptDice(6, 1);
        host.Send("ready");
        player.GetReady();
        yield return At("table-long", seconds: 12);
        host.Send("x2");
        yield return At("table-double-asked", seconds: 1);
        App.Answer(0);
        App.Wait(1);
        host.Send("leave");
        LeaveTable();
    }

    private IEnumerable<string> Tournament()
    {
        // One checker a side, so a single turn can decide a game.
        Server.StartFrom(Side.Of((23, 1)), Side.Of((23, 1)));
        // The status is the client's own, so the app has to step while the server's time moves on,
        // or the condition would never see the change.
        Server.AdvanceUntil(() =>
        {
            App.Step();
            return User.TournamentStatus == PlayerTourStatus.CAN_REGISTER;
        });
        Tap("TournamentsButton");
        yield return At("tournament");
        if (App.IsShown("RewardsButton"))
        {
            Tap("RewardsButton");
            yield return At("tournament-prizes");
        }
        Tap("TourRulesButton");
        yield return At("tournament-rules");
        Navigator.HideDialog();
        Tap("ProfileButton", "TournamentsButton", "ActionButton");
        App.Answer(1);
        yield return At("tournament-registered");
        App.Answer(0);
        Server.Advance(Tournaments.Registration);

        // Only gold ends the loop, so she has to win every round. The round number just picks the
        // second one for the extra stops, and a tournament of one round goes without them.
        for (var round = 1; User.TournamentStatus != PlayerTourStatus.GOLD; round++)
        {
            App.Until(() => App.Shows(User.Translate["tour_play"]));
            if (round == 2)
                yield return At("tournament-round");
            App.Tap("ActionButton");
            AwaitMatch();
            if (round == 2)
            {
                yield return At("tournament-table", seconds: 1);
                App.Turn(isSideways: true);
                yield return At("tournament-table-landscape");
                App.Turn(isSideways: false);
            }
            new TablePlayer(App).PlayToTheEnd();
            App.Wait(1);
            // Checked again after the game, since only the final win brings the reward.
            if (User.TournamentStatus == PlayerTourStatus.GOLD)
            {
                App.Until(() => Navigator.Instance.RewardController.IsPresenting, seconds: 60);
                yield return At("tournament-reward", seconds: 1);
            }
            LeaveTable();
        }

        yield return At("tournament-won");
        App.Until(() => App.Shows(User.Translate["tour_end"]), seconds: 60);
        yield return At("tournament-over");
        Tap("ActionButton");
        yield return At("tournament-winners");
    }

    /// <summary>Waits for the first turn, which the player wins the opening throw for.</summary>
    private void AwaitMatch()
    {
        App.Wait(1);
        // Single expects exactly one seat without a house account, which is hers. The higher die
        // must go to her seat: 6, 1 when it is the first, 1, 6 when it is the second.
        var isFirstSeat = Server.TableOf(OwnId).Seats.Single(seat => !seat.Account.IsHouse).Index == 0;
        Server.ScriptDice(isFirstSeat ? [6, 1] : [1, 6]);
        App.Until(() => TableView.CanThrow);
    }

    private void LeaveTable()
    {
        App.Wait(7);
        // Awards and the request for a rating could lie above the table and take the Back key, so
        // both are dealt with before it is pressed.
        AwaitAwards();
        Settings.Save("rate_to_show", false);
        App.Press(Key.Back);
        App.Until(() => Navigator.currentScreen != GameUI.SCREEN_ID);
        App.Wait(RestSeconds);
    }
}
