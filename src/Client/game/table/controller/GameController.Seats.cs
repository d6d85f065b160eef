/*
 * Keeps Players, the payloads keyed by seat, in line with what the screen shows. OnPlayer and
 * OnCurrentPlayer choose skins or the player's seat and hand over to ShowAvatars, which fills or
 * empties a seat and then recomputes the premium status. SetPlayerPos settles position, on which
 * the rest of the controller bases its seat checks.
 */
namespace Duvarlin.Client;

// Who sits at the table, and how they and their skins are shown.
public sealed partial class GameController
{
    private static int[] Seats => [0, 1];

    /// <summary>The payload of each taken seat, under the seat's number.</summary>
    public TypedJson Players { get; private set; } = new();

    public bool AreBothSeatsTaken => Players.Count == Seats.Length;

    /// <summary>A tap on a seat's avatar.</summary>
    public void ShowInfo(int seat) => ui.ShowUserInfo(UserAt(seat)?["id"].Value);

    /// <summary>
    /// Every value but 0 becomes "1", NoSeat included, so ProcessMode checks IsSeated before asking
    /// for a key.
    /// </summary>
    private static string Key(int seat) => seat == 0 ? "0" : "1";

    private TypedJson? UserAt(int seat) => Players.Find(Key(seat))?["user"];

    private string SkinOf(int seat, string item) => Players[Key(seat)][item]["id"].Value;

    private void ClearSeats()
    {
        Players = new TypedJson();
        foreach (var seat in Seats)
            ui.Seats[seat].Clear();
    }

    /// <summary>
    /// Accepts 0, 1 and NoSeat; a 2 throws before position or the saved setting changes.
    /// </summary>
    private void SetPlayerPos(int seat)
    {
        if (seat != NoSeat && !Seats.Contains(seat))
            throw new ArgumentOutOfRangeException(nameof(seat), seat, "There is no such seat.");

        position = seat;
        Settings.Save("last_game_pos", seat);
        ui.SwapAvatars(isDefault: seat != 1);
    }

    private void OnPlayer(TypedJson player)
    {
        if (IsTourGame)
        {
            ApplyTourSkins();
        }
        else if (player.Find("chip") is not { } chip)
        {
            chipController.ApplyChipType(User.Chip);
            ui.SetBoard(User.Board, isFast: false);
        }
        else if (IsSeated || player["id"].AsInt == 1)
        {
            // An observer looks from seat 0, so the far checkers are seat 1's.
            chipController.ApplyChipType(chip["id"].Value);
        }
        ShowAvatars(player);
    }

    private void OnCurrentPlayer(TypedJson player)
    {
        SetPlayerPos(player["id"].AsInt);
        ShowAvatars(player);
        if (IsTourGame)
            ApplyTourSkins();
    }

    private void ShowAvatars(TypedJson player) => Guard.Run("GameController ShowAvatars Error: ", () =>
    {
        var seat = player["id"].AsInt;
        if (player.Find("user") is { } user)
        {
            // The stored payload is replaced only when the user id differs; a repeated line for
            // the same user redraws the seat from the new data but leaves Players as it was.
            if (UserAt(seat)?["id"].Value != user["id"].Value)
                Players[Key(seat)] = player;
            ui.Seats[seat].Show(user);
            ui.SitDown(seat);
            ShowStepsAndPenalty();
        }
        else
        {
            // Dropping the key lowers Players.Count, which is how AreBothSeatsTaken learns that
            // someone left.
            Players = Players.Without(Key(seat));
            Vacate(seat);
        }

        if (IsTourGame)
            ui.SwitchTourWait(!AreBothSeatsTaken);
        CheckPremiumGame();
    });

    private void Vacate(int seat)
    {
        ui.Seats[seat].Clear();
        ui.StandUp(seat);
    }

    private void CheckPremiumGame()
    {
        // The ! below relies on IsUserPremium refusing the null of an empty seat. Own outranks
        // Other: with premium ids 5 and 7, user 7 gets Own and user 9 gets Other.
        var premiumIds = Seats.Select(UserAt)
            .Where(user => Utils.IsUserPremium(user?["dtp"].Text))
            .Select(user => user!["id"].Value)
            .ToList();
        var status = premiumIds.Count == 0 ? PremiumStatus.None
            : premiumIds.Contains(User.UID) ? PremiumStatus.Own
            : PremiumStatus.Other;
        ui.SetGameInfo(IsDoubleGame, IsGameFast, gameType, _bet, status, IsTourGame);
    }

    private void OnScoreAction()
    {
        // An observer's position of -1 would index no seat.
        if (IsSeated)
            ui.Seats[position].Avatar.SetEpaulet(Utils.CalcEpaulet(User.Score), 0);
    }

    private void OnMarkUpdate(string code, string? data)
    {
        foreach (var seat in Seats)
            ui.Seats[seat].ShowMark(UserAt(seat));
    }
}
