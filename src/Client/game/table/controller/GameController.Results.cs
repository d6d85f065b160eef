/*
 * Applies the server's lines that move money or finish a game. Pay, mars and mars-back lines
 * adjust _balanceCache through Credit while the pot display follows; a win empties the pot and
 * settles the screen. OnWin and OnSurrender share EndGame, which leaves the table waiting for a
 * new game, whereas OnGameStop ends that wait and OnGameReset extends it into a full clean-up of
 * the table.
 */
namespace Duvarlin.Client;

// The money and the end of a game. The server states every amount; here they only move across the table.
public sealed partial class GameController
{
    private const int PotSounds = 10;

    private int _balanceCache;

    private static void PlayPotSound(SoundManager.SoundChannel channel) =>
        SoundManager.Play($"bet/b{Chance.Range(1, PotSounds + 1)}", channel);

    private void SetBalance(int balance)
    {
        _balanceCache = balance;
        ui.SetBalance(balance);
    }

    /// <summary>
    /// Takes a signed amount: with 500 cached, Credit(position, -50) leaves 450. An observer's
    /// position is NoSeat, which equals neither seat, so his balance stays put.
    /// </summary>
    private void Credit(int seat, int amount)
    {
        if (seat == position)
            SetBalance(_balanceCache + amount);
    }

    private void OnPay(TypedJson line)
    {
        var (first, second, bank) = (line["c"]["0"].AsInt, line["c"]["1"].AsInt, line["bank"].AsInt);
        Credit(0, -first);
        Credit(1, -second);
        PlayPotSound(SoundManager.SoundChannel.Third);
        // The second stake sets off only from the first one's callback, so the two are shown in
        // turn, while the player's balance is already charged above.
        ui.WinScore.ShowToBank(0, first, () =>
        {
            PlayPotSound(SoundManager.SoundChannel.Second);
            ui.UpdateBank(bank - first);
            ui.WinScore.ShowToBank(1, second, () => ui.UpdateBank(bank));
        });
    }

    private void OnMars(TypedJson line)
    {
        var (seat, value) = (line["id"].AsInt, line["value"].AsInt);
        Credit(seat, value);
        ui.UpdateBank(line["bank"].AsInt);
        PlayPotSound(SoundManager.SoundChannel.Third);
        ui.WinScore.ShowToPlayer(seat, value);
    }

    private void OnMarsBack(TypedJson line)
    {
        var (seat, bank) = (line["id"].AsInt, line["bank"].AsInt);
        // The line gives only the new total, so the share is its difference from the bank on
        // display: 100 shown and 120 sent means 20. It must be read before UpdateBank replaces the
        // shown value.
        var amount = bank - ui.Bank.Value;
        Credit(seat, -amount);
        PlayPotSound(SoundManager.SoundChannel.Third);
        ui.WinScore.ShowToBank(seat, amount, () => ui.UpdateBank(bank));
    }

    private void OnWin(TypedJson line)
    {
        EndGame();
        ui.UpdateBank(0);
        var (seat, value) = (line["id"].AsInt, line["value"].AsInt);
        SoundManager.Play(seat == position ? "win" : "loss", SoundManager.SoundChannel.Third);
        PlayPotSound(SoundManager.SoundChannel.Second);
        if (value > 0)
            ui.WinScore.ShowToPlayer(seat, value);
        if (line.Find("rating") is { AsInt: not 0 } rating)
            ui.ShowRating(seat, rating.AsFloat);

        Navigator.HideDialog();
        EndDoubleOffer();
        SwitchBothTimers(0);
        ShowStepsAndPenalty();
    }

    private void OnSurrender(TypedJson line)
    {
        ui.Surrender.Show(line["p"].AsInt);
        EndGame();
    }

    /// <summary>
    /// Once SetRunning clears IsGameStart, IsOwnMove is false, so SendStep drops any further step.
    /// </summary>
    private void EndGame()
    {
        IsWaitForNewGame = true;
        SetRunning(false);
        StopInput();
        ui.SwitchDoubleButton(false);
    }

    private void OnGameStop()
    {
        _isRolls = IsWaitForNewGame = false;
        SetRunning(false);
    }

    private void OnGameReset()
    {
        LogEvent("Reset game");
        // The opening throw that is still to come, or to be taken away, belongs to the game that is over.
        CancelInvoke(Rolls);
        CancelInvoke(HideDicesDelay);
        OnGameStop();
        ClearTurn();
        ClearCube();
        StopInput();
        // OnTable lays out a position only while this is false, so the next table line is accepted
        // again.
        _tableRestored = false;
        SetBalance(User.Points);
        ui.SwitchUILock(true);
        ui.Surrender.Hide();
        ui.UpdateBank(0);
        ui.Dices.Hide(isNotShowDropper);
        ui.SwitchControllButtons(false, isCube: false);
        HideReadyBubbles();
        SwitchBothTimers(0);
        foreach (var seat in Seats)
            ui.Seats[seat].Avatar.SetSteps(0, 0);
    }

    private void OnKicked()
    {
        _isKicked = true;
        ClearLastGameInfo();
        ShowOpenGames();
    }
}
