using System.Globalization;

namespace Duvarlin.Client;

public sealed partial class AvatarController
{
    /// <summary>Raised once a run, with the widget's name as the code, when about half of the time is gone.</summary>
    public const string HALF_TIMER = "HALF_TIMER";

    /// <summary>Likewise, when three quarters are gone.</summary>
    public const string END_TIMER = "END_TIMER";

    private const double HalfFill = 0.45;
    private const double EndFill = 0.75;

    private double _timer;
    private int _duration;
    private bool _isHasHalf;
    private bool _isHasEnd;
    private int _secondsShown;

    /// <summary>Whether the last seconds are being counted down on the picture.</summary>
    public bool IsCountingDown => _countdown.Active;

    /// <summary>Starts the move timer for that many seconds; 0 stops it. Either ends a countdown.</summary>
    public void SwitchTimer(int duration)
    {
        _duration = IsGameMode ? duration : 0;
        _timer = Time.Exact;
        _isHasHalf = _isHasEnd = false;
        _timerTrack.Active = _duration != 0;
        TimerFrame.FillAmount = 0;
        _countdown.Active = false;
    }

    /// <summary>
    /// Counts the seconds left down on the picture, with a tick for each, until the timer is switched again.
    /// For the player's own seat: a ring that changes colour is easily missed while he thinks.
    /// </summary>
    public void ShowCountdown()
    {
        if (_duration == 0 || _countdown.Active)
            return;
        _secondsShown = -1;
        _countdown.Active = true;
        ShowSecondsLeft();
    }

    protected override void Update()
    {
        if (_duration == 0)
            return;

        ShowSecondsLeft();
        var fill = (Time.Exact - _timer) / _duration;
        TimerFrame.FillAmount = (float)Math.Min(fill, 1);
        TimerFrame.Color = Color.Hex(fill >= EndFill ? 0xff5a48u : fill > HalfFill ? 0xffcf4du : 0x7fe07au);
        WarnOnce(ref _isHasHalf, fill > HalfFill, HALF_TIMER);
        WarnOnce(ref _isHasEnd, fill >= EndFill, END_TIMER);
    }

    protected override void OnDisable() => _duration = 0;

    private void ShowSecondsLeft()
    {
        if (!_countdown.Active)
            return;

        var left = (int)Math.Ceiling(Math.Max(0, _duration - (Time.Exact - _timer)));
        if (left == _secondsShown)
            return;
        _secondsShown = left;
        _countdownText.Text = left.ToString(CultureInfo.InvariantCulture);
        if (left > 0)
            SoundManager.Play("time_tick", SoundManager.SoundChannel.Second, forceInterrupt: true);
    }

    private void WarnOnce(ref bool hasWarned, bool isDue, string warning)
    {
        if (hasWarned || !isDue)
            return;

        hasWarned = true;
        EventManager.SendEvent(warning, Name);
    }
}
