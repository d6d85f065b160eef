/*
 * Follows a tournament match at the table. SetTournament reads the mode from the game line at
 * set-up, and the handlers for score, status and stage rely on IsTourGame or on the seated users
 * to decide whether anything is shown.
 */
namespace Duvarlin.Client;

public sealed partial class GameController
{
    /// <summary>The player's standing when he sat down for this match.</summary>
    private PlayerTourStatus _currentUserStatus;

    public bool IsTourGame { get; private set; }

    /// <summary>Whether the tournament match at this table is over.</summary>
    public bool IsTourGameFinished { get; private set; } = true;

    private void SetTournament(TypedJson game)
    {
        IsTourGame = game.Find("tour_is_tg")?.AsBool ?? false;
        // Shown from the start, because set-up empties both seats; ShowAvatars switches it off
        // once both are taken.
        ui.SwitchTourWait(IsTourGame);
        ui.SwitchInviteFriend(!IsTourGame);
        ui.SetTourScore("", "", 0, 0, visible: false);
        ui.SetTourStageText(IsTourGame ? game["t_wins_count"].AsInt : 0, IsTourGame);
        if (!IsTourGame)
            return;

        RememberGame();
        _currentUserStatus = User.TournamentStatus;
        IsTourGameFinished = !game["tour_running"].AsBool;
    }

    private void ApplyTourSkins()
    {
        chipController.ApplyChipType("chip_default");
        ui.SetBoard("board_tour", isFast: false);
    }

    private void OnTourScore(TypedJson score)
    {
        if (UserAt(0) is { } first && UserAt(1) is { } second)
            ui.SetTourScore(first["name"].Value, second["name"].Value, score["0"].AsInt, score["1"].AsInt, true);
    }

    /// <summary>
    /// Speaks only on a change to FINISHED during this match; a player who sat down already
    /// FINISHED gets no message.
    /// </summary>
    private void OnTourStatus()
    {
        if (IsTourGame && User.TournamentStatus == PlayerTourStatus.FINISHED
            && _currentUserStatus != PlayerTourStatus.FINISHED)
        {
            ui.SetTourMessage(User.Translate["tour_loose"]);
        }
    }

    private void OnTourStage()
    {
        var stage = (PlayerTourStage)User.TournamentStage;
        // PLACE_3 picks the bronze text, FINISHED shows nothing, and other stages share tour_next.
        if (IsTourGame && stage != PlayerTourStage.FINISHED)
            ui.SetTourMessage(User.Translate[stage == PlayerTourStage.PLACE_3 ? "tour_next_bronze" : "tour_next"]);
    }
}
