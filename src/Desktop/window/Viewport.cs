using SkiaSharp;

namespace Duvarlin.Desktop;

/// <summary>Where in a window the device's screen is shown: as large as fits, centred, on whole pixels.</summary>
internal readonly struct Viewport
{
    private readonly Vector2 _screen;

    public Viewport(SKSizeI window, Vector2 screen)
    {
        var scale = Math.Min(window.Width / screen.X, window.Height / screen.Y);
        var width = Math.Max(1, (int)MathF.Round(screen.X * scale));
        var height = Math.Max(1, (int)MathF.Round(screen.Y * scale));
        Area = SKRectI.Create((window.Width - width) / 2, (window.Height - height) / 2, width, height);
        _screen = screen;
    }

    public SKRectI Area { get; }

    /// <summary>From window pixels, y down, to the device's pixels, y up.</summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        new Vector2((pixel.X - Area.Left) / Area.Width, (Area.Bottom - pixel.Y) / Area.Height) * _screen;

    public Vector2 ToWindow(Vector2 point) =>
        new(Area.Left + point.X / _screen.X * Area.Width, Area.Bottom - point.Y / _screen.Y * Area.Height);
}
