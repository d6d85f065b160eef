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

    /// <summary>Starts the move timer for that many seconds; 0 stops it.</summary>
    public void SwitchTimer(int duration)
    {
        _duration = IsGameMode ? duration : 0;
        _timer = Time.Exact;
        _isHasHalf = _isHasEnd = false;
        _timerTrack.Active = _duration != 0;
        TimerFrame.FillAmount = 0;
    }

    protected override void Update()
    {
        if (_duration == 0)
            return;

        var fill = (Time.Exact - _timer) / _duration;
        TimerFrame.FillAmount = (float)Math.Min(fill, 1);
        TimerFrame.Color = Color.Hex(fill >= EndFill ? 0xff5a48u : fill > HalfFill ? 0xffcf4du : 0x7fe07au);
        WarnOnce(ref _isHasHalf, fill > HalfFill, HALF_TIMER);
        WarnOnce(ref _isHasEnd, fill >= EndFill, END_TIMER);
    }

    protected override void OnDisable() => _duration = 0;

    private void WarnOnce(ref bool hasWarned, bool isDue, string warning)
    {
        if (hasWarned || !isDue)
            return;

        hasWarned = true;
        EventManager.SendEvent(warning, Name);
    }
}
