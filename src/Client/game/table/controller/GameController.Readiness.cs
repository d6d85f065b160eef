/*
 * Takes the table from the ready button to the opening throw, mostly in handlers that the command
 * queue calls for server lines. The opening dice are kept in r1 and r2, because Rolls shows them
 * only after a delay and takes no arguments. The avatars' timer events arrive separately and meet
 * in ActionsOnTimer, which decides whether the warning concerns this player.
 */
namespace Duvarlin.Client;

// From two seated players to the opening throw, and the timers that hurry them.
public sealed partial class GameController
{
    private const float OpeningDiceDelay = 1;
    private const float OpeningDiceTime = 2.5f;

    private int r1;
    private int r2;

    /// <summary>The Ready button.</summary>
    public void Ready()
    {
        LogEvent("Click Ready");
        RememberGame();
        Connector.SendCommand("ready");
        IsWaitForNewGame = false;
        ui.SwitchReadyButton(false);
        ui.Seats[position].Avatar.SwitchTimer(0);
    }

    private void OnReadyOn(TypedJson line)
    {
        var seat = line["id"].AsInt;
        ui.Seats[seat].Avatar.SwitchTimer(0);
        ui.SwitchReadyBubble(seat, true);
    }

    private void OnGameReady(TypedJson line)
    {
        LogEvent("Game ready");
        ui.ClearInviteList();
        ui.SwitchReadyButton(true);
        // SwitchReadyButton(true) comes first, and this line then leaves the button only to
        // somebody who has a seat.
        ui.ReadyButton.Active = IsSeated;
        SwitchBothTimers(Seconds(line["timeout"]));
    }

    // The player with the finer board brings it to the table.
    private void OnReadyButtonOn()
    {
        ui.SwitchReadyButton(true);
        var (first, second) = (Players["0"]["board"]["lvl"].AsInt, Players["1"]["board"]["lvl"].AsInt);
        // Equal levels leave the board as it is. Levels 3 and 5 bring the board of seat 1.
        if (first == second)
            return;

        if (IsTourGame)
            ApplyTourSkins();
        else
            ui.SetBoard(SkinOf(first > second ? 0 : 1, "board"), isFast: false);
    }

    private void OnReadyButtonOff()
    {
        SwitchBothTimers(0);
        ui.ReadyButton.Active = false;
    }

    private void OnReadyTimeout()
    {
        ClearLastGameInfo();
        // From here on DoGameCommand drops the lines still in the queue while the flag is set.
        _isKicked = true;
        ui.GoToMainScreen();
    }

    private void OnGameStart()
    {
        LogEvent("Start game");
        HideReadyBubbles();
        RememberGame();
        SetRunning(true);
        ShowStepsAndPenalty();
    }

    private void OnOpeningRoll(TypedJson line)
    {
        Navigator.HideNotify(true);
        ui.SetDices(SkinOf(0, "dice"), SkinOf(1, "dice"));
        ui.SwitchControllButtons(true, isCube: false);
        (r1, r2) = (line["0"].AsInt, line["1"].AsInt);
        Invoke(Rolls, OpeningDiceDelay);
    }

    private void Rolls() => Guard.Run("GameController Rolls: ", () =>
    {
        // The game may have moved on during the delay. OnMovableCheckers sets _isRolls, and the
        // opening dice would then cover those of the turn.
        if (_isRolls || _wasRoll)
            return;

        // A negative position, such as -1, is shown from seat 0. Hiding is scheduled only here, so
        // a skipped throw leaves no late Hide to remove the dice of a turn.
        ui.Dices.Rolls(r1, r2, Math.Max(position, 0));
        Invoke(HideDicesDelay, OpeningDiceTime);
    });

    private void HideDicesDelay() => ui.Dices.Hide(false);

    private void HideReadyBubbles()
    {
        foreach (var seat in Seats)
            ui.SwitchReadyBubble(seat, false);
    }

    /// <summary>
    /// Zero is passed to end the countdown at both seats.
    /// </summary>
    private void SwitchBothTimers(int seconds)
    {
        foreach (var seat in Seats)
            ui.Seats[seat].Avatar.SwitchTimer(seconds);
    }

    private void OnHalfTimer(string avatarName, string? data) => ActionsOnTimer(avatarName);

    /// <summary>The second warning also counts the last seconds down on his picture.</summary>
    private void OnEndTimer(string avatarName, string? data)
    {
        if (ActionsOnTimer(avatarName))
            ui.Seats[position].Avatar.ShowCountdown();
    }

    /// <summary>
    /// Warns the player when his own time is half gone, and again when it is nearly over. Says whether it warned him.
    /// </summary>
    private bool ActionsOnTimer(string avatarName)
    {
        var isOwnMove = _mode == Mode.OwnMove;
        // Being seated is tested first, since position then serves as an index. Before the game
        // starts the warning is given in any mode; afterwards only on the player's own move.
        if (!IsSeated || avatarName != ui.Seats[position].Avatar.Name || (IsGameStart && !isOwnMove))
            return false;

        // Lifts the highlight lock and repeats the check for movable checkers, so a player short
        // of time is not left waiting for the glow.
        if (isOwnMove)
            CheckTimerHighlightAndDices();
        SoundManager.Play("time_to_act");
        Vibrate();
        return true;
    }
}
