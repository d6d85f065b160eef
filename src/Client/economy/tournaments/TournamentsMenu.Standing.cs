/*
 * Shows the player's standing and counts down to the tournament's start or finish. ShowStanding
 * refreshes the stage and then everything that depends on the status, while the Timer routine does
 * the same at each deadline. Both use the start stage and times already read from the
 * announcement.
 */
using System.Collections;
using static Duvarlin.Client.PlayerTourStatus;

namespace Duvarlin.Client;

// Where the player stands, and the countdown to the start or to the finish.
public sealed partial class TournamentsMenu
{
    private Routine? _timer;

    private void ShowStanding()
    {
        // Comes first, as the stage and status read below belong to User.
        User.EnterTourStage(_startStage);
        StagesObject.SetStageImage(User.TournamentStage);
        SetButtonState();
    }

    private void SetButtonState()
    {
        var status = User.TournamentStatus;
        var medal = status switch { BRONZE => "bronze", SILVER => "silver", GOLD => "gold", _ => null };
        ShowText(_endText, status switch
        {
            IDLE => "tour_end",
            CAN_REGISTER or REGISTERED => "tour_registration",
            _ => null,
        });
        ShowText(_infoText, status switch
        {
            REGISTERED => "tour_register_confirm",
            NO_PLAY => "tour_no_reg",
            FINISHED => "tour_loose",
            _ => medal is null ? null : $"tour_{medal}",
        });
        ShowText(ActionButton.Label, status switch
        {
            IDLE => "tour_result",
            CAN_REGISTER => "tour_reg",
            PLAY => "tour_play",
            _ => null,
        });
        // A status without a button text has no button. The statuses given a text here are the
        // ones that Action handles, so the two must change together.
        ActionButton.Active = ActionButton.Label.Active;
        _priceObject.Active = status == CAN_REGISTER;
        StagesObject.Active = status == PLAY;
        TimerText.Active = status != IDLE;
        WinImage.Active = medal is not null;
        if (medal is not null)
            WinImage.Sprite = ImagesCache.GetSprite($"tour/champ_{medal}");

        static void ShowText(Label label, string? key) =>
            (label.Active, label.Text) = (key is not null, key is null ? "" : User.Translate[key]);
    }

    private void CheckNextTourTimer()
    {
        // Before the start the running countdown is left alone; once begun, it is restarted so
        // that it aims at the finish.
        if (User.HasTourBegun)
            Restart(ref _timer, Timer());
    }

    private IEnumerator Timer()
    {
        // A countdown to the start is followed by one to the finish: when the first ends and
        // HasTourBegun is true, the loop goes round again. Otherwise the routine ends.
        do
        {
            // The deadline is passed as a function, so it can switch from _start to _finish when
            // HasTourBegun changes.
            yield return User.CountDownToTourDeadline(() => User.HasTourBegun ? _finish : _start, left =>
            {
                var template = User.HasTourBegun ? "tour_before_finish" : "tour_before_play";
                TimerText.Text = User.Translate.Format(template, TimeLeft.Tell(left, "timer_days", "timer_no_days"));
            });

            TimerText.Text = "";
            ShowStanding();
        }
        while (User.HasTourBegun);
    }
}
