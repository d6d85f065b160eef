namespace Duvarlin.LocalServer;

/// <summary>A player's rank on a board: the higher count first, and of equal counts the older account.</summary>
internal readonly record struct Rank(long Count, long Id) : IComparable<Rank>
{
    public int CompareTo(Rank other) =>
        Count != other.Count ? other.Count.CompareTo(Count) : Id.CompareTo(other.Id);
}

/// <summary>
/// One board's order, kept in memory in short sorted blocks. A place or a page costs a search and a sum of the blocks'
/// sizes, one block for some hundreds of players, and a change shifts the ranks of one block.
/// </summary>
internal sealed class Ranking
{
    private const int LargestBlock = 512;

    private readonly List<List<Rank>> _blocks = [[]];

    /// <summary>Takes ranks that are already in order, as at the service's start.</summary>
    public Ranking(IEnumerable<Rank> ordered)
    {
        foreach (var rank in ordered)
        {
            if (_blocks[^1].Count == LargestBlock / 2)
                _blocks.Add([]);
            _blocks[^1].Add(rank);
        }
    }

    public void Add(Rank rank)
    {
        var block = _blocks[BlockOf(rank)];
        var index = block.BinarySearch(rank);
        if (index >= 0)
            throw new InvalidOperationException($"{rank} is ranked already.");

        block.Insert(~index, rank);
        if (block.Count > LargestBlock)
        {
            var half = block.GetRange(LargestBlock / 2, block.Count - LargestBlock / 2);
            block.RemoveRange(LargestBlock / 2, half.Count);
            _blocks.Insert(_blocks.IndexOf(block) + 1, half);
        }
    }

    public void Remove(Rank rank)
    {
        var at = BlockOf(rank);
        var block = _blocks[at];
        var index = block.BinarySearch(rank);
        if (index < 0)
            throw new InvalidOperationException($"{rank} is not ranked.");

        block.RemoveAt(index);
        if (block.Count == 0 && _blocks.Count > 1)
            _blocks.RemoveAt(at);
    }

    /// <summary>The place, counted from 1, of a rank that is on the board.</summary>
    public long PlaceOf(Rank rank)
    {
        var at = BlockOf(rank);
        var index = _blocks[at].BinarySearch(rank);
        if (index < 0)
            throw new InvalidOperationException($"{rank} is not ranked.");

        long before = 0;
        for (var i = 0; i < at; i++)
            before += _blocks[i].Count;
        return before + index + 1;
    }

    /// <summary>The places from first to last, as far as there are any, with the rank at each.</summary>
    public IEnumerable<(long Place, Rank Rank)> Range(long first, long last)
    {
        var place = 1L;
        foreach (var block in _blocks)
        {
            if (place > last)
                yield break;
            if (place + block.Count <= first)
            {
                place += block.Count;
                continue;
            }

            foreach (var rank in block)
            {
                if (place >= first && place <= last)
                    yield return (place, rank);
                place++;
            }
        }
    }

    /// <summary>The block where a rank is or would go: the first whose last is not before it.</summary>
    private int BlockOf(Rank rank)
    {
        var (low, high) = (0, _blocks.Count - 1);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_blocks[middle] is [.., var last] && last.CompareTo(rank) >= 0)
                high = middle;
            else
                low = middle + 1;
        }

        return low;
    }
}
