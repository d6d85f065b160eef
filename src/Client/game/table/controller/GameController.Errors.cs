/*
 * Answers the server's "err" line, which the command queue hands over on the main thread. The
 * table is unlocked first, whatever the code; the code then decides between leaving the game,
 * rejoining it, showing a notice and putting the player's step back. A code without a case is only
 * logged.
 */
namespace Duvarlin.Client;

public sealed partial class GameController
{
    private void OnError(TypedJson error)
    {
        ui.SwitchUILock(true);
        Navigator.SwitchLoader(false);
        // A refused undo has had its answer.
        _isUndoAsked = false;
        var code = error["code"].Value;
        LogEvent("Error", code);
        switch (code)
        {
            case "game_not_found" or "game_not_open" or "freq_rejoin":
                ui.GoToMainScreen();
                Navigator.ShowNotice(IsInterruptedByRestart(error) ? "game_interrupted_restart" : code);
                // The game cannot be resumed, so it is forgotten; a remembered one would be asked
                // for again at the next full load.
                ClearLastGameInfo();
                break;
            case "game_full":
                Navigator.ShowNotice(code);
                ui.GoToMainScreen();
                break;
            case "already_in_game":
                var seat = error["params"];
                // This goes through Request, so the rejoin is counted and the "game" line that
                // answers it is taken as a resumed game.
                Rejoin(seat["game"].Value, seat["player"].Value);
                break;
            case "password_mismatch":
                // Back to the private list, where the player can tap the game and try another
                // password.
                Navigator.Show(MainUI.SCREEN_ID, true);
                MainUI.FooterMenu()?.OpenPrivate();
                Navigator.ShowNotice(code);
                break;
            case "not_enough_points":
                // The notice is the account's own. A player who cannot afford a double still has a game to finish.
                LogEvent("Not enough points");
                if (IsGameStart)
                    break;
                ClearLastGameInfo();
                ui.GoToMainScreen();
                break;
            case "not_enough_gc" or "opponent_not_enough_points" or "max_limit" or "already_roll" or "not_your_turn"
                or "not_cube_game":
                Navigator.ShowNotice(code);
                break;
            case "already_multed":
                Navigator.ShowNotice("mult_impossible");
                break;
            case "turn_impossible" or "use_other_home_slot":
                Navigator.ShowNotice(code);
                // The server refused a step that the board may already show, so the step is taken
                // back.
                RestoreStep();
                break;
            case "dice_impossible" or "cant_out" or "revive_restriction":
                RestoreStep();
                break;
        }
    }

    /// <summary>The server ended the game when it restarted, and gave the stakes back.</summary>
    private static bool IsInterruptedByRestart(TypedJson error) => error.Find("params")?.Find("lost")?.Value == "restart";
}
