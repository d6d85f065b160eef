using Duvarlin.Client;
using SkiaSharp;

namespace Duvarlin.Desktop;

/// <summary>Small pictures of picture files, made off the main thread, two at a time.</summary>
internal sealed class Thumbnails
{
    private const int Side = 256;

    private readonly SemaphoreSlim _turns = new(2);
    private int _generation;

    /// <summary>Hands the thumbnail to shown on the main thread, null for a file that is no picture.</summary>
    public void Load(string path, Action<Sprite?> shown)
    {
        var (stage, generation) = (Stage.Current, _generation);
        Background.Run(async () =>
        {
            await _turns.WaitAsync();
            try
            {
                if (generation != Volatile.Read(ref _generation))
                    return;
                var sprite = Make(path);
                stage.Post(() =>
                {
                    if (generation == _generation)
                        shown(sprite);
                });
            }
            finally
            {
                _turns.Release();
            }
        });
    }

    /// <summary>Drops what is still to come: its tiles are gone.</summary>
    public void Forget() => Interlocked.Increment(ref _generation);

    private static Sprite? Make(string path)
    {
        try
        {
            using var codec = SKCodec.Create(path);
            if (codec is null || (long)codec.Info.Width * codec.Info.Height is <= 0 or > 100_000_000)
                return null;
            // The decoder can skip most pixels of a large photograph by itself.
            var scale = Math.Min(1, (float)Side / Math.Min(codec.Info.Width, codec.Info.Height));
            var size = codec.GetScaledDimensions(scale);
            var info = new SKImageInfo(size.Width, size.Height);
            using var decoded = new SKBitmap(info);
            var result = codec.GetPixels(info, decoded.GetPixels());
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                return null;
            var image = SKImage.FromBitmap(decoded.Resize(Fitted(size), SKSamplingOptions.Default) ?? decoded);
            return new Sprite(path, image.Width, image.Height,
                canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear)));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static SKImageInfo Fitted(SKSizeI size)
    {
        var scale = Math.Min(1, (float)Side / Math.Min(size.Width, size.Height));
        return new SKImageInfo(Math.Max(1, (int)(size.Width * scale)), Math.Max(1, (int)(size.Height * scale)));
    }
}
