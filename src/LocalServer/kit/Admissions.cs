using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>
/// How many connections the service holds, in all and from each address, and how fast an address may open them, so that
/// a stranger who opens them without end takes neither its memory nor its descriptors nor the loop's time. Any thread
/// may ask.
/// </summary>
internal sealed class Admissions
{
    private const int LeastToSweep = 64;

    private readonly Lock _lock = new();
    private readonly Dictionary<IPAddress, int> _byAddress = [];
    private readonly int _most;
    private readonly int _mostByAddress;
    private readonly int _burst;
    private readonly TimeSpan _interval;
    private readonly TimeProvider _time;

    // A bucket of openings for each address, kept as the moment it will be full again, on the service's clock: the
    // rate limiters of the library count on the system's own. A full one is as good as none.
    private readonly SweptDictionary<IPAddress, DateTimeOffset> _fullAt;
    private int _total;

    /// <param name="most">How many connections are held in all.</param>
    /// <param name="mostByAddress">How many from one address.</param>
    /// <param name="burst">How many one address may open at once.</param>
    /// <param name="perSecond">How many it may open in each second after that.</param>
    /// <param name="time">The clock whose seconds count.</param>
    public Admissions(int most, int mostByAddress, int burst, int perSecond, TimeProvider time)
    {
        (_most, _mostByAddress, _burst, _time) = (most, mostByAddress, burst, time);
        _interval = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / perSecond);
        _fullAt = new(LeastToSweep, fullAt => fullAt <= _time.GetUtcNow());
    }

    /// <summary>
    /// Counts a new connection in, or says false when its address or the whole has no room, or when its address opens
    /// connections faster than it may. A refused one counts against the pace too, unless the pace refuses it.
    /// </summary>
    public bool TryAdmit(IPAddress address)
    {
        lock (_lock)
        {
            var now = _time.GetUtcNow();
            var fullAt = _fullAt.TryGetValue(address, out var at) && at > now ? at : now;
            if (fullAt + _interval - now > _interval * _burst)
                return false;
            _fullAt.Set(address, fullAt + _interval);

            var held = _byAddress.GetValueOrDefault(address);
            if (_total >= _most || held >= _mostByAddress)
                return false;
            (_byAddress[address], _total) = (held + 1, _total + 1);
            return true;
        }
    }

    public void Leave(IPAddress address)
    {
        lock (_lock)
        {
            _total--;
            if (--_byAddress[address] == 0)
                _byAddress.Remove(address);
        }
    }
}
