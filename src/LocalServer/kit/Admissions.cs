using System.Net;
using System.Threading.RateLimiting;

namespace Duvarlin.LocalServer;

/// <summary>
/// How many connections the service holds, in all and from each machine, and how fast a machine may open them, so that
/// a stranger who opens them without end takes neither its memory nor its descriptors nor the loop's time. Any thread
/// may ask.
/// </summary>
internal sealed class Admissions : IDisposable
{
    private readonly Lock _lock = new();
    private readonly Dictionary<IPAddress, int> _byMachine = [];
    private readonly int _most;
    private readonly int _mostByMachine;
    private readonly PartitionedRateLimiter<IPAddress> _openings;
    private int _total;

    /// <param name="most">How many connections are held in all.</param>
    /// <param name="mostByMachine">How many from one machine.</param>
    /// <param name="burst">How many one machine may open at once.</param>
    /// <param name="perSecond">How many it may open in each second after that.</param>
    public Admissions(int most, int mostByMachine, int burst, int perSecond)
    {
        (_most, _mostByMachine) = (most, mostByMachine);
        _openings = PartitionedRateLimiter.Create<IPAddress, IPAddress>(machine =>
            RateLimitPartition.GetTokenBucketLimiter(machine, _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = burst,
                TokensPerPeriod = perSecond,
                ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                QueueLimit = 0,
            }));
    }

    /// <summary>
    /// Counts a new connection in, or says false when its machine or the whole has no room, or when its machine opens
    /// connections faster than it may. A refused one counts against the pace too.
    /// </summary>
    public bool TryAdmit(IPAddress machine)
    {
        if (!IsInPace(machine))
            return false;

        lock (_lock)
        {
            var held = _byMachine.GetValueOrDefault(machine);
            if (_total >= _most || held >= _mostByMachine)
                return false;
            (_byMachine[machine], _total) = (held + 1, _total + 1);
            return true;
        }
    }

    public void Leave(IPAddress machine)
    {
        lock (_lock)
        {
            _total--;
            if (--_byMachine[machine] == 0)
                _byMachine.Remove(machine);
        }
    }

    public void Dispose() => _openings.Dispose();

    private bool IsInPace(IPAddress machine)
    {
        try
        {
            using var opening = _openings.AttemptAcquire(machine);
            return opening.IsAcquired;
        }
        catch (ObjectDisposedException)
        {
            // The service has stopped while the connection was being taken.
            return false;
        }
    }
}
