namespace Duvarlin.Client;

/// <summary>Owned and selected items and achievements come as lists of 32-bit words, one bit to an entry.</summary>
public static class Ownership
{
    /// <summary>
    /// Whether word <paramref name="index"/> exists and has every bit of <paramref name="mask"/> set.
    /// </summary>
    public static bool Owns(this IReadOnlyList<int> words, int index, int mask) =>
        index >= 0 && index < words.Count && (words[index] & mask) == mask;

    /// <summary>The test for a catalogue entry {"index", "mask"}; the top bit may be written signed or not.</summary>
    public static bool Owns(this IReadOnlyList<int> words, JSONNode entry) =>
        words.Owns(entry["index"].AsInt, unchecked((int)entry["mask"].AsLong));

    public static int CountOwned(this IReadOnlyList<int> words) =>
        words.Sum(word => BitOperations.PopCount(unchecked((uint)word)));
}
