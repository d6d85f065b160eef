using System.Net;
using System.Threading.RateLimiting;

namespace Duvarlin.LocalServer;

/// <summary>
/// How many connections the service holds, in all and from each address, and how fast an address may open them, so that
/// a stranger who opens them without end takes neither its memory nor its descriptors nor the loop's time. Any thread
/// may ask.
/// </summary>
internal sealed class Admissions : IDisposable
{
    private readonly Lock _lock = new();
    private readonly Dictionary<IPAddress, int> _byAddress = [];
    private readonly int _most;
    private readonly int _mostByAddress;
    private readonly PartitionedRateLimiter<IPAddress> _openings;
    private int _total;

    /// <param name="most">How many connections are held in all.</param>
    /// <param name="mostByAddress">How many from one address.</param>
    /// <param name="burst">How many one address may open at once.</param>
    /// <param name="perSecond">How many it may open in each second after that.</param>
    public Admissions(int most, int mostByAddress, int burst, int perSecond)
    {
        (_most, _mostByAddress) = (most, mostByAddress);
        _openings = PartitionedRateLimiter.Create<IPAddress, IPAddress>(address =>
            RateLimitPartition.GetTokenBucketLimiter(address, _ => new TokenBucketRateLimiterOptions
            {
                TokenLimit = burst,
                TokensPerPeriod = perSecond,
                ReplenishmentPeriod = TimeSpan.FromSeconds(1),
                QueueLimit = 0,
            }));
    }

    /// <summary>
    /// Counts a new connection in, or says false when its address or the whole has no room, or when its address opens
    /// connections faster than it may. A refused one counts against the pace too.
    /// </summary>
    public bool TryAdmit(IPAddress address)
    {
        if (!IsInPace(address))
            return false;

        lock (_lock)
        {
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

    public void Dispose() => _openings.Dispose();

    private bool IsInPace(IPAddress address)
    {
        try
        {
            using var opening = _openings.AttemptAcquire(address);
            return opening.IsAcquired;
        }
        catch (ObjectDisposedException)
        {
            // The service has stopped while the connection was being taken.
            return false;
        }
    }
}
