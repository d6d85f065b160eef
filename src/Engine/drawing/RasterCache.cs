using System.Collections.Concurrent;

namespace Duvarlin.Engine;

/// <summary>Keeps sprites painted at the sizes they are shown at, within a budget. Main thread only.</summary>
public static class RasterCache
{
    private const long Budget = 20 << 20;
    private const int LongestSide = 4096;
    private const float GrowthHeadroom = 1.5f;

    private static readonly List<Raster> s_rasters = [];
    private static readonly ConcurrentQueue<Raster> s_paintedLater = new();
    private static long s_bytes;
    private static long s_uses;

    /// <summary>What was let go of since the system last took back the memory that that freed.</summary>
    private static long s_freedSinceRelease;

    /// <summary>
    /// The sprite at that size. Another size stands in (null if there is none yet) while the sprite is being painted
    /// off the main thread, as slow ones are and quick ones once the frame has used its budget (a screen that shows
    /// many new ones at once gets the rest a frame or two later, rather than stalling its first frame), and while the
    /// size is changing from frame to frame. A slow sprite is painted anew only once its size has rested.
    /// </summary>
    public static SKImage? Get(Sprite sprite, SKSizeI size, bool isChanging = false)
    {
        size = Limit(size.Width, size.Height);
        var nearest = Nearest(sprite, size);
        if (nearest?.Size == size || (isChanging && nearest?.Size.Width >= size.Width))
            return Use(nearest!);
        if (isChanging && nearest is not null)
            size = Limit((int)(size.Width * GrowthHeadroom), (int)(size.Height * GrowthHeadroom));
        var isSlow = sprite.Traits.HasFlag(SpriteTraits.Slow);
        if (!isSlow && Stage.HasFrameTimeLeft)
            return Use(Keep(new Raster(sprite, sprite.Rasterize(size), size)));
        // Each step of an easing would keep a worker busy for a size that is gone before it is painted.
        if (!isSlow || !isChanging || nearest is null)
            PaintLater(sprite, size);
        return nearest is null ? null : Use(nearest);
    }

    /// <summary>Takes in what was painted off the main thread.</summary>
    public static void BeginDrawing()
    {
        while (s_paintedLater.TryDequeue(out var raster))
        {
            raster.Sprite.IsBeingPainted = false;
            Use(Keep(raster));
        }
    }

    /// <summary>Lets go of the older half of what is kept; what is on screen is the newest.</summary>
    public static void Trim() => TrimTo(Budget / 2);

    private static SKSizeI Limit(int width, int height) =>
        new(Math.Clamp(width, 1, LongestSide), Math.Clamp(height, 1, LongestSide));

    /// <summary>The exact size, else the smallest that is larger, else the largest.</summary>
    private static Raster? Nearest(Sprite sprite, SKSizeI size)
    {
        Raster? best = null;
        foreach (var raster in sprite.Rasters)
        {
            if (raster.Size == size)
                return raster;
            var width = raster.Size.Width;
            var bestWidth = best?.Size.Width ?? 0;
            if (bestWidth < size.Width ? width > bestWidth : width >= size.Width && width < bestWidth)
                best = raster;
        }
        return best;
    }

    private static void PaintLater(Sprite sprite, SKSizeI size)
    {
        if (sprite.IsBeingPainted)
            return;
        sprite.IsBeingPainted = true;
        var stage = Stage.Current;
        Background.Run(() =>
        {
            s_paintedLater.Enqueue(new Raster(sprite, sprite.Rasterize(size), size));
            stage.Post(Stage.Invalidate);
        });
    }

    private static Raster Keep(Raster raster)
    {
        // A very large window needs room for a few pictures of its own size.
        TrimTo(Math.Max(Budget, 6 * s_rasters.Append(raster).Max(kept => kept.Bytes)) - raster.Bytes);
        s_rasters.Add(raster);
        raster.Sprite.Rasters.Add(raster);
        s_bytes += raster.Bytes;
        return raster;
    }

    private static SKImage Use(Raster raster)
    {
        raster.LastUse = ++s_uses;
        return raster.Image;
    }

    private static void TrimTo(long bytes)
    {
        while (s_bytes > bytes && s_rasters.MinBy(raster => raster.LastUse) is { } oldest)
        {
            s_rasters.Remove(oldest);
            oldest.Sprite.Rasters.Remove(oldest);
            s_bytes -= oldest.Bytes;
            s_freedSinceRelease += oldest.Bytes;
            oldest.Image.Dispose();
        }
        // The pixels of small pictures go back to the allocator, which keeps them, scattered, unless asked.
        if (s_freedSinceRelease >= Budget / 2)
        {
            s_freedSinceRelease = 0;
            Background.Run(Host.Current.ReleaseFreedMemory);
        }
    }
}
