using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>
/// What all connections together may hold of lines, so that many connections cannot take together what each of them
/// may take alone, and one address cannot take it from the others. Any thread may draw on it.
/// </summary>
internal sealed class LineBudget(long most, long mostOfOneAddress)
{
    private readonly Dictionary<IPAddress, long> _byAddress = [];
    private long _held;

    /// <summary>Why a hold was refused.</summary>
    public enum Shortfall
    {
        None,

        /// <summary>The connection's address holds its share already.</summary>
        Address,

        /// <summary>All connections together hold the whole.</summary>
        Whole,
    }

    public long Most => most;

    public long MostOfOneAddress => mostOfOneAddress;

    /// <summary>What is held now, by all.</summary>
    public long Held => Interlocked.Read(ref _held);

    /// <summary>
    /// Changes what a connection from the address holds by <paramref name="change"/>. A growth that would pass the
    /// address's share or the whole is refused and changes nothing; giving back always succeeds.
    /// </summary>
    public Shortfall Change(IPAddress address, long change)
    {
        lock (_byAddress)
        {
            var ofAddress = _byAddress.GetValueOrDefault(address) + change;
            if (change > 0 && ofAddress > mostOfOneAddress)
                return Shortfall.Address;
            if (change > 0 && _held + change > most)
                return Shortfall.Whole;

            _held += change;
            if (ofAddress == 0)
                _byAddress.Remove(address);
            else
                _byAddress[address] = ofAddress;
            return Shortfall.None;
        }
    }

    /// <summary>What connections from the address hold now.</summary>
    public long HeldBy(IPAddress address)
    {
        lock (_byAddress)
            return _byAddress.GetValueOrDefault(address);
    }

    /// <summary>The address that holds most, and how much; null when none holds anything.</summary>
    public (IPAddress Address, long Held)? Heaviest()
    {
        lock (_byAddress)
        {
            if (_byAddress.Count == 0)
                return null;
            var (address, held) = _byAddress.MaxBy(pair => pair.Value);
            return (address, held);
        }
    }
}
