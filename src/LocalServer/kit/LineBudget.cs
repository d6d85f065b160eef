using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>
/// What all connections together may hold of lines, so that many connections cannot take together what each of them
/// may take alone, and one address cannot take it from the others. Each connection holds a <see cref="Share"/>. When a
/// growth does not fit, others give way by the budget's <see cref="Yielding"/>, chosen from what is held at that moment
/// and let go of in the same step as the growth is granted, so that no two growths count on the same room. Any thread
/// may draw on it.
/// </summary>
internal sealed class LineBudget(long most, long mostOfOneAddress, LineBudget.Yielding yielding)
{
    private readonly Lock _lock = new();
    private readonly Dictionary<IPAddress, Holders> _byAddress = [];
    private long _held;
    private long _granted;

    /// <summary>Who gives way when a growth does not fit.</summary>
    public enum Yielding
    {
        /// <summary>
        /// The address that holds most, its longest share that may give way first, as long as it holds more than the
        /// grower's address would.
        /// </summary>
        HeaviestAddress,

        /// <summary>
        /// The share that holds most, of the grower's address when its share is taken and of all when the whole is, as
        /// long as it holds more than the grower does.
        /// </summary>
        LongestShare,
    }

    private enum Shortfall
    {
        None,
        Address,
        Whole,
    }

    public long Most => most;

    public long MostOfOneAddress => mostOfOneAddress;

    /// <summary>What is held now, by all.</summary>
    public long Held => Interlocked.Read(ref _held);

    /// <summary>All that growths have been granted, ever.</summary>
    public long Granted => Interlocked.Read(ref _granted);

    /// <summary>A share for a connection from the address. <paramref name="giveWay"/> closes it, on any thread.</summary>
    public Share Join(IPAddress address, Action giveWay) => new(address, giveWay);

    /// <summary>
    /// Changes what the share holds. A growth that does not fit, even once those that may give way have, is refused
    /// and changes nothing; those that give way have let go of all that they held, and are closed, once the growth is
    /// granted. A share that has left, or given way, holds nothing and grows no more. Giving back always succeeds.
    /// </summary>
    public bool TryChange(Share share, long change)
    {
        List<Share>? gone = null;
        lock (_lock)
        {
            if (share.HasLeft)
                return false;
            if (change > 0 && Shortfalls(share.Address, change, []) != Shortfall.None)
            {
                gone = GivingWay(share, change);
                if (gone is null)
                    return false;
                gone.ForEach(Remove);
            }

            Add(share, change);
        }

        gone?.ForEach(share => share.GiveWay());
        return true;
    }

    /// <summary>Sets whether the share may give way to another's growth. False once it has left, or given way.</summary>
    public bool SetMayGiveWay(Share share, bool mayGiveWay)
    {
        lock (_lock)
        {
            share.MayGiveWay = mayGiveWay;
            return !share.HasLeft;
        }
    }

    /// <summary>Gives back all that the share holds, for good.</summary>
    public void Leave(Share share)
    {
        lock (_lock)
            Remove(share);
    }

    private Shortfall Shortfalls(IPAddress address, long change, List<Share> freed)
    {
        long OfAddress(IPAddress of) => freed.Where(share => share.Address.Equals(of)).Sum(share => share.Held);
        if (HeldBy(address) - OfAddress(address) + change > mostOfOneAddress)
            return Shortfall.Address;
        return _held - freed.Sum(share => share.Held) + change > most ? Shortfall.Whole : Shortfall.None;
    }

    // Those who would give way for the growth, in turn, until it fits; null when it cannot be made to fit.
    private List<Share>? GivingWay(Share grower, long change)
    {
        List<Share> chosen = [];
        while (Shortfalls(grower.Address, change, chosen) is var shortfall and not Shortfall.None)
        {
            var next = yielding == Yielding.HeaviestAddress
                ? OfHeaviestAddress(grower, change, chosen)
                : Longest(grower, shortfall, chosen);
            if (next is null)
                return null;
            chosen.Add(next);
        }

        return chosen;
    }

    private Share? OfHeaviestAddress(Share grower, long change, List<Share> chosen)
    {
        var (heaviest, longest) = (HeldBy(grower.Address) + change, default(Share));
        foreach (var (address, holders) in _byAddress)
        {
            var left = holders.Held - chosen.Where(share => share.Address.Equals(address)).Sum(share => share.Held);
            if (address.Equals(grower.Address) || left <= heaviest)
                continue;
            if (holders.Shares.Where(share => share.MayGiveWay && !chosen.Contains(share)).MaxBy(share => share.Held)
                is { } candidate)
            {
                (heaviest, longest) = (left, candidate);
            }
        }

        return longest;
    }

    private Share? Longest(Share grower, Shortfall shortfall, List<Share> chosen)
    {
        var among = shortfall == Shortfall.Address
            ? _byAddress.GetValueOrDefault(grower.Address)?.Shares ?? []
            : _byAddress.Values.SelectMany(holders => holders.Shares);
        var longest = among.Where(share => share != grower && share.MayGiveWay && !chosen.Contains(share))
            .MaxBy(share => share.Held);
        return longest is not null && longest.Held > grower.Held ? longest : null;
    }

    private long HeldBy(IPAddress address) => _byAddress.GetValueOrDefault(address)?.Held ?? 0;

    // A share is among its address's holders only while it holds something.
    private void Add(Share share, long change)
    {
        if (change == 0)
            return;
        var holders = _byAddress.GetValueOrDefault(share.Address) ?? (_byAddress[share.Address] = new Holders());
        holders.Held += change;
        Interlocked.Add(ref _held, change);
        if (change > 0)
            Interlocked.Add(ref _granted, change);
        share.Held += change;
        if (share.Held == change)
            holders.Shares.Add(share);
        if (share.Held > 0)
            return;
        holders.Shares.Remove(share);
        if (holders.Shares.Count == 0)
            _byAddress.Remove(share.Address);
    }

    private void Remove(Share share)
    {
        if (share.HasLeft)
            return;
        Add(share, -share.Held);
        share.HasLeft = true;
    }

    /// <summary>What one connection holds of the budget. Its fields belong to the budget's lock.</summary>
    public sealed class Share(IPAddress address, Action giveWay)
    {
        private long _held;

        public IPAddress Address => address;

        /// <summary>What it holds now. Any thread may ask.</summary>
        public long Held
        {
            get => Volatile.Read(ref _held);
            internal set => Volatile.Write(ref _held, value);
        }

        internal bool MayGiveWay { get; set; } = true;

        internal bool HasLeft { get; set; }

        internal void GiveWay() => giveWay();
    }

    private sealed class Holders
    {
        public long Held { get; set; }
        public HashSet<Share> Shares { get; } = [];
    }
}
