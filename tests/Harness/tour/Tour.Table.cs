/*
 * Plays through a game at her own table, from the empty seat to the rival's surrender, and then
 * visits another player's long game. Position and dice are set on the server ahead of time, so
 * every run reaches the same board. The other players answer through their own connections between
 * her taps. LeaveTable closes both games and returns only when the table is off the screen.
 */
using Duvarlin.Client;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

// The table, from an empty seat to the end of a game.
internal sealed partial class Tour
{
    private IEnumerable<string> Table()
    {
        var rival = Cast.Rival;
        // A middle game with a checker of each side's at risk.
        Server.StartFrom(
            Side.Of((0, 1), (3, 1), (11, 3), (16, 3), (18, 3), (19, 2), (20, 2)),
            Side.Of((0, 2), (8, 1), (11, 3), (16, 2), (17, 2), (18, 3), (19, 2)));
        // The rival and the later guest join with this same password. The position above has to be
        // set by now, and its counts add up to 15 a side.
        GameController.Request(
            GameController.CREATE, """{"type":2,"password":"0421","bet":1000,"cube":true,"fast":false}""");
        yield return At("table-waiting", seconds: 3);
        Tap("InviteButton1");
        yield return At("table-invite");
        Tap("InviteButton1");
        var table = Server.TableOf(OwnId).Id;
        rival.Join(table, "0421").Send("ready");
        yield return At("table-ready", seconds: 1);

        // Scripted before she is ready, because the game can start at once: 6 and 1 decide who
        // begins, 5 and 3 are left for her turn.
        Server.ScriptDice(6, 1, 5, 3);
        var player = new TablePlayer(App);
        player.GetReady();
        App.Until(() => TableView.CanThrow);
        yield return At("table-cup", seconds: 1);
        Tap("DoubleButton");
        yield return At("table-double-offered");
        // Until the rival accepts, the offered double holds up her throw.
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

        // The app steps once between the invitation and the friend's arrival, so that the command
        // can be handled first. With both seats taken he becomes an observer.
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
        // The open popups are closed so that they do not cover the end of the game.
        TableView.Ui.PopupsClose();

        rival.Send("surrender");
        yield return At("table-won", seconds: 1.5f);
        rival.Send("leave");
        Cast.LongNamed.Send("leave");
        LeaveTable();
    }

    /// <summary>A long game on another player's board, in which he doubles.</summary>
    private IEnumerable<string> Visit()
    {
        Server.StartFrom(Side.Of((0, 15)), Side.Of((0, 15)));
        var host = Cast.LongNamed;
        // The host creates his table inside this call, and its id goes straight into her request
        // to join.
        GameController.Request(GameController.JOIN, JsonText.Id(host.Create(GameType.Long, bet: 10_000, cube: true)));
        App.Wait(3);
        Server.ScriptDice(6, 1);
        host.Send("ready");
        new TablePlayer(App).GetReady();
        yield return At("table-long", seconds: 12);
        host.Send("x2");
        yield return At("table-double-asked", seconds: 1);
        // Answer 0 turns the double down, which costs her the game and leads to the next stop.
        App.Answer(0);
        yield return At("table-lost", seconds: 1.5f);
        host.Send("leave");
        LeaveTable();
    }

    /// <summary>Waits for the end of a game to be celebrated, and goes.</summary>
    public void LeaveTable()
    {
        // The pause lets the celebration run, and awards are cleared before the Back key is used.
        // The condition further down holds her only while both seats are taken and no new game is
        // awaited. A missing controller, a free seat or an active ready button lets her go.
        App.Wait(7);
        AwaitAwards();
        Settings.Save("rate_to_show", false);
        // A computer player who has just sat down keeps everyone at the table until his game can be readied.
        App.Until(() => TableView.Controller is not { AreBothSeatsTaken: true, IsWaitForNewGame: false }
            || TableView.Ui.ReadyButton.Active);
        App.Press(Key.Back);
        App.Until(() => Navigator.currentScreen != GameUI.SCREEN_ID);
        App.Wait(RestSeconds);
    }
}
