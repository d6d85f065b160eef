namespace Duvarlin.Engine;

/// <summary>Decides how many screen pixels one canvas unit takes.</summary>
public sealed class CanvasScaler
{
    /// <summary>True for a constant <see cref="ScaleFactor"/>, false for scaling with the screen's size.</summary>
    public bool IsConstantPixelSize { get; set => Change(ref field, value); }

    public float ScaleFactor { get; set => Change(ref field, value); } = 1;

    /// <summary>The size in units that the screens were laid out for.</summary>
    public Vector2 Reference { get; set => Change(ref field, value); } = new(800, 1422);

    /// <summary>0 keeps the reference width, 1 the reference height.</summary>
    public float Match { get; set => Change(ref field, value); }

    /// <summary>Ignores <see cref="Match"/> and keeps at least the reference size in both directions.</summary>
    public bool Expand { get; set => Change(ref field, value); }

    internal float PixelsPerUnit(Vector2 screen)
    {
        if (IsConstantPixelSize)
            return ScaleFactor;
        var ratio = screen / Reference;
        return Expand ? Math.Min(ratio.X, ratio.Y) : MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
    }

    private static void Change<T>(ref T slot, T value)
    {
        slot = value;
        Stage.Current.Root.FitScreen();
    }
}
