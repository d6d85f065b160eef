namespace Duvarlin.Client;

// The client sends no keep-alives. It counts the server's silent seconds, and reconnects after too many.
public sealed partial class Connector
{
    private const int TickMilliseconds = 1000;

    private volatile int _lagTimer;
    private bool _isPingerEnabled;

    /// <summary>Switches the watchdog, which callers rest while a long transfer or an outside activity runs.</summary>
    public static void SwitchPinger(bool isOn)
    {
        var connector = _instance;
        if (Interlocked.Exchange(ref connector._isPingerEnabled, isOn) != isOn)
            MainRunner.InvokeAsync(connector.ScheduleTicks);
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

    private void Tick()
    {
        Navigator.SwitchNetLoader(false);
        if (_lagTimer < User.ReconnectInterval / TickMilliseconds)
        {
            Interlocked.Increment(ref _lagTimer);
            return;
        }

        SwitchPinger(false);
        Stop();
        Connect();
    }
}
