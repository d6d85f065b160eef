namespace Duvarlin.Content;

/// <summary>Smooth noise between 0 and 1 that repeats over the unit square, so textures made of it tile.</summary>
internal sealed class Noise
{
    private readonly int _columns;
    private readonly int _rows;
    private readonly float[] _values;

    public Noise(int columns, int rows, int seed)
    {
        var random = new Random(seed);
        _columns = columns;
        _rows = rows;
        _values = [.. Enumerable.Range(0, columns * rows).Select(_ => random.NextSingle())];
    }

    public float At(float u, float v)
    {
        // The added tile keeps slightly negative coordinates from rounding the wrong way.
        float x = (u + 1) * _columns, y = (v + 1) * _rows;
        int left = (int)x, top = (int)y;
        float across = x - left, down = y - top;
        across *= across * (3 - 2 * across);
        down *= down * (3 - 2 * down);

        int a = left % _columns, b = (left + 1) % _columns;
        int upperRow = top % _rows * _columns, lowerRow = (top + 1) % _rows * _columns;
        var upper = _values[upperRow + a] + (_values[upperRow + b] - _values[upperRow + a]) * across;
        var lower = _values[lowerRow + a] + (_values[lowerRow + b] - _values[lowerRow + a]) * across;
        return upper + (lower - upper) * down;
    }
}
