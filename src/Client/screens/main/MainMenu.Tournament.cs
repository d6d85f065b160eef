/*
 * Drives the home menu's tournament caption and icon from dates kept in Settings or sent with a
 * command. CheckTournament runs at each showing and, when the stored dates can be read, schedules
 * ResetTimer, which puts a fresh Timer in the _timer slot. When Timer runs out it hands over to
 * CheckNextTourTimer, which enters the stage and counts again once the tournament has begun.
 * OnTourCommand feeds new dates into the same ResetTimer.
 */
using System.Collections;

namespace Duvarlin.Client;

// The countdown to the announced tournament's start, and then to its end.
public sealed partial class MainMenu
{
    private DateTime _startTour;
    private DateTime _finishTour;
    private int _startStage;
    private Routine? _timer;

    /// <summary>
    /// Passed to the countdown as a lambda, so it is evaluated afresh and moves from start to
    /// finish when HasTourBegun turns true.
    /// </summary>
    private DateTime Deadline => User.HasTourBegun ? _finishTour : _startTour;

    private void CheckTournament()
    {
        var isAnnounced = Settings.Load("tour_status") != "false" && Settings.Load("tour") != "";
        if (isAnnounced && User.TournamentStatus != PlayerTourStatus.IDLE)
        {
            // Coming from another root screen, the menu is shown a moment before it counts as the current one.
            if (ReadStoredTour())
                Invoke(ResetTimer, 0);
            return;
        }
        TournametsStatusIcon.Active = false;
        TimerText.Show("");
    }

    /// <summary>
    /// The right-hand tuple is evaluated whole before anything is assigned, so a value that throws
    /// while being read leaves all three fields as they were.
    /// </summary>
    private bool ReadStoredTour() => Guard.Quietly(() =>
    {
        var tour = JSONNode.Parse(Settings.Load("tour"))["data"];
        (_startTour, _finishTour, _startStage) =
            (tour["dts"].AsDateTime, tour["dtf"].AsDateTime, tour["start_stage"].AsInt);
    });

    private void OnTourCommand(string? start, string? finish) => Guard.Run("MainMenu OnTourCommand: ", () =>
    {
        (_startTour, _finishTour) = (Utils.ParseDate(start ?? ""), Utils.ParseDate(finish ?? ""));
        ResetTimer();
    });

    private void ResetTimer()
    {
        // Dates may arrive while another screen is up; they are kept in the fields, but no
        // countdown starts there.
        if (Navigator.currentScreen != SCREEN_ID)
            return;
        Restart(ref _timer, Timer());
        SetTourIcon();
    }

    private IEnumerator Timer()
    {
        // With 61 seconds left the formatted time is shown, with 60 the "less_min" text.
        yield return User.CountDownToTourDeadline(() => Deadline, left => TimerText.Show(left.TotalSeconds <= 60
            ? User.Translate["less_min"]
            : TimeLeft.Tell(left, "premium_format1", "premium_format2")));

        TimerText.Show("");
        // Not from inside this routine: the next one may start before this one is in its slot.
        Invoke(CheckNextTourTimer, 0);
    }

    private void CheckNextTourTimer()
    {
        // Comes before the early return, so a status change redraws the icon even when the
        // tournament has not begun.
        SetTourIcon();
        ReadStoredTour();
        if (!User.HasTourBegun)
            return;
        User.EnterTourStage(_startStage);
        ResetTimer();
    }

    private void SetTourIcon()
    {
        // A status not named here, IDLE among them, gives null and hides the icon; SILVER gives
        // "tour/champ_silver".
        var picture = User.TournamentStatus switch
        {
            PlayerTourStatus.CAN_REGISTER or PlayerTourStatus.REGISTERED => "announce",
            PlayerTourStatus.PLAY => "running",
            PlayerTourStatus.FINISHED => "finish",
            PlayerTourStatus.BRONZE => "bronze",
            PlayerTourStatus.SILVER => "silver",
            PlayerTourStatus.GOLD => "gold",
            _ => null,
        };
        TournametsStatusIcon.Active = picture is not null;
        if (picture is not null)
            TournametsStatusIcon.Sprite = ImagesCache.GetSprite($"tour/champ_{picture}");
    }
}
