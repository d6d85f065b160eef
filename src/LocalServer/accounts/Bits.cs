using System.Globalization;

namespace Duvarlin.LocalServer;

/// <summary>
/// A set of catalogue entries as the client reads it: 32-bit words, an entry being a word's index and a mask.
/// </summary>
internal sealed class Bits(int[] words)
{
    public static Bits None { get; } = new([]);

    public IReadOnlyList<int> Words => words;

    public int Count => words.Sum(int.PopCount);

    public static Bits Parse(string text) => new(Array.ConvertAll(
        text.Split(',', StringSplitOptions.RemoveEmptyEntries),
        word => int.Parse(word, CultureInfo.InvariantCulture)));

    public bool Has(int index, int mask) => index < words.Length && (words[index] & mask) == mask;

    public Bits With(int index, int mask) => Changed(index, word => word | mask);

    public Bits Without(int index, int mask) => Changed(index, word => word & ~mask);

    public override string ToString() =>
        string.Join(',', words.Select(word => word.ToString(CultureInfo.InvariantCulture)));

    private Bits Changed(int index, Func<int, int> change)
    {
        var copy = new int[Math.Max(words.Length, index + 1)];
        words.CopyTo(copy, 0);
        copy[index] = change(copy[index]);
        return new Bits(copy);
    }
}
