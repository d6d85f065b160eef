namespace Duvarlin.LocalServer;

/// <summary>
/// Long lines that many readers may ask for at once, such as a picture: while one copy still waits to be sent, the
/// next reader is sent the same one. Belongs to the loop.
/// </summary>
internal sealed class SharedLines
{
    private const int LeastToSweep = 64;

    private readonly Dictionary<string, WeakReference<byte[]>> _lines = [];
    private int _sweepAt = LeastToSweep;

    /// <summary>The line that the key names, made by <paramref name="make"/> when no reader holds it any more.</summary>
    public byte[] Get(string key, Func<byte[]> make)
    {
        if (_lines.TryGetValue(key, out var held) && held.TryGetTarget(out var line))
            return line;

        if (_lines.Count >= _sweepAt)
            Sweep();
        line = make();
        _lines[key] = new WeakReference<byte[]>(line);
        return line;
    }

    private void Sweep()
    {
        foreach (var (key, held) in _lines)
        {
            if (!held.TryGetTarget(out _))
                _lines.Remove(key);
        }

        _sweepAt = Math.Max(LeastToSweep, 2 * _lines.Count);
    }
}
