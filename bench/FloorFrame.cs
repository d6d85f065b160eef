using SkiaSharp;

namespace Duvarlin.Bench;

/// <summary>
/// The least that a frame of the table can cost on this machine: one backdrop, 30 checkers and 12 labels at
/// 540 x 960, drawn by Skia on the CPU with none of our code in between.
/// </summary>
internal sealed class FloorFrame : IBenchmark
{
    private const int Checkers = 30;
    private const int Labels = 12;
    private const int CheckerSize = 38;

    private static readonly SKImageInfo s_window = new(540, 960);

    /// <summary>The median in milliseconds, for figures that are stated as a multiple of it.</summary>
    public static double Median => field > 0 ? field : field = Measure();

    public IEnumerable<Figure> Run() => [new("floor frame, median", Median, "ms")];

    private static double Measure()
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Ivory };
        using var font = new SKFont(SKTypeface.FromFamilyName("Noto Sans"), 22);
        using var label = SKTextBlob.Create("Backgammon 12 400", font);
        using var backdrop = Picture(s_window.WithAlphaType(SKAlphaType.Opaque), canvas => canvas.Clear(SKColors.Teal));
        using var checker = Picture(
            new SKImageInfo(CheckerSize, CheckerSize),
            canvas => canvas.DrawOval(SKRect.Create(CheckerSize, CheckerSize), paint));
        using var surface = SKSurface.Create(s_window);

        return Timings.Of(1000, () =>
        {
            surface.Canvas.DrawImage(backdrop, 0, 0, SKSamplingOptions.Default);
            for (var i = 0; i < Checkers; i++)
                surface.Canvas.DrawImage(checker, i % 12 * 42, 400 + i / 12 * 42, SKSamplingOptions.Default);
            for (var i = 0; i < Labels; i++)
                surface.Canvas.DrawText(label, 20, 30 + i * 28, paint);
            surface.Flush();
        }).Median;
    }

    private static SKImage Picture(SKImageInfo size, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(size);
        draw(surface.Canvas);
        return surface.Snapshot();
    }
}
