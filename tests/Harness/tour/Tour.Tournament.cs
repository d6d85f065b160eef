/*
 * Carries her from the announcement of a tournament through registration and every round to the
 * list of winners. Server time is moved forward instead of waited for, and each game starts one
 * checker from its end. In each round AwaitGame scripts the opening throw, WinMatch plays until
 * the match is decided, and LeaveTable returns her to the tournament's screen.
 */
using Duvarlin.Client;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

// A tournament, from its announcement to its gold.
internal sealed partial class Tour
{
    private IEnumerable<string> Tournament()
    {
        Server.StartFrom(Side.Of((23, 1)), Side.Of((23, 1)));
        // Time moves on the server, but the status tested is the client's, so the app steps on
        // every pass to take in the news.
        Server.AdvanceUntil(() =>
        {
            App.Step();
            return User.TournamentStatus == PlayerTourStatus.CAN_REGISTER;
        });
        Tap("TournamentsButton");
        yield return At("tournament");
        // The prizes are visited only if their button is there.
        if (App.IsShown("RewardsButton"))
        {
            Tap("RewardsButton");
            yield return At("tournament-prizes");
        }
        Tap("TourRulesButton");
        yield return At("tournament-rules");
        Navigator.HideDialog();
        Server.HasPlayed(OwnId);
        Tap("ProfileButton", "TournamentsButton", "ActionButton");
        App.Answer(1);
        yield return At("tournament-registered");
        App.Answer(0);
        // Skips the whole registration period so that the first round can begin.
        Server.Advance(Tournaments.Registration);

        // The loop has no way out but gold, so it depends on her winning each match. Stops for the
        // round and the table are made in round 2 only, to avoid the same names twice.
        for (var round = 1; User.TournamentStatus != PlayerTourStatus.GOLD; round++)
        {
            App.Until(() => App.Shows(User.Translate["tour_play"]));
            if (round == 2)
                yield return At("tournament-round");
            App.Tap("ActionButton");
            AwaitGame();
            if (round == 2)
            {
                yield return At("tournament-table", seconds: 1);
                App.Turn(isSideways: true);
                yield return At("tournament-table-landscape");
                App.Turn(isSideways: false);
            }
            WinMatch();
            // The status turns to gold only after the last match, so earlier rounds go straight to
            // leaving.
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

    /// <summary>Every game is one checker from its end. Some tournaments ask for more than one win.</summary>
    private void WinMatch()
    {
        while (true)
        {
            new TablePlayer(App).PlayToTheEnd();
            App.Wait(1);
            // If the match needs another win, the next game gets its own scripted throw. The
            // caller has already done this for the first game. For a match of two wins, AwaitGame
            // therefore runs once in here.
            if (TableView.Controller.IsTourGameFinished)
                return;
            AwaitGame();
        }
    }

    /// <summary>Has the player win the opening throw, and waits for her cup.</summary>
    private void AwaitGame()
    {
        App.Wait(1);
        // Her seat is the only one without a house account, and it can be either. Seat 0 wins the
        // opening with 6, 1, the other with 1, 6.
        var isFirstSeat = Server.TableOf(OwnId).Seats.Single(seat => !seat.Account.IsHouse).Index == 0;
        Server.ScriptDice(isFirstSeat ? [6, 1] : [1, 6]);
        App.Until(() => TableView.CanThrow);
    }
}
