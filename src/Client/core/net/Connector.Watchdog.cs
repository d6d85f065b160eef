namespace Duvarlin.Client;

// The client sends no keep-alives. It counts the server's silent seconds, and reconnects after too many, again and
// again for as long as the server stays away.
public sealed partial class Connector
{
    private const int TickMilliseconds = 1000;
    private const float LongestRest = 60;

    private volatile int _lagTimer;
    private volatile bool _isResting;
    private bool _isPingerEnabled;

    /// <summary>Switches the watchdog, which is off while the connection is closed on purpose.</summary>
    public static void SwitchPinger(bool isOn)
    {
        var connector = _instance;
        connector._isResting = false;
        if (Interlocked.Exchange(ref connector._isPingerEnabled, isOn) != isOn)
            MainRunner.InvokeAsync(connector.ScheduleTicks);
    }

    /// <summary>
    /// Switches the watchdog off for a long transfer. If that never ends, it comes back by itself. Main thread only.
    /// </summary>
    public static void RestPinger()
    {
        SwitchPinger(false);
        _instance._isResting = true;
        _instance.CancelInvoke(_instance.EndRest);
        _instance.Invoke(_instance.EndRest, LongestRest);
    }

    private void EndRest()
    {
        if (_isResting)
            SwitchPinger(true);
    }

    // Goes by the switch as it is now, since a request from another thread may have been overtaken.
    private void ScheduleTicks()
    {
        const float Interval = TickMilliseconds / 1000f;
        _lagTimer = 0;
        CancelInvoke(Tick);
        if (Volatile.Read(ref _isPingerEnabled))
            InvokeRepeating(Tick, Interval, Interval);
    }

    // While there is no connection the loader stays, to say that the window is still trying.
    private void Tick()
    {
        if (IsSocketConnection)
            Navigator.SwitchNetLoader(false);
        if (_lagTimer < User.ReconnectInterval / TickMilliseconds)
        {
            Interlocked.Increment(ref _lagTimer);
            return;
        }

        Stop();
        Connect();
    }
}
