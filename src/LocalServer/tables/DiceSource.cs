using System.Security.Cryptography;

namespace Duvarlin.LocalServer;

/// <summary>Where the dice come from: a cryptographic source, unless the service was given a seed.</summary>
internal sealed class DiceSource(int? seed)
{
    private const int Faces = 6;

    private readonly Random? _seeded = seed is { } value ? new Random(value) : null;
    private readonly Queue<int> _scripted = [];

    /// <summary>Fixes the next dice. A game takes one for each seat at the opening, then two for each turn.</summary>
    public void Script(params int[] dice)
    {
        foreach (var die in dice)
            _scripted.Enqueue(die);
    }

    public int Next() =>
        _scripted.TryDequeue(out var die) ? die : 1 + (_seeded?.Next(Faces) ?? RandomNumberGenerator.GetInt32(Faces));
}
