using Duvarlin.Client;
using SkiaSharp;

namespace Duvarlin.Desktop;

/// <summary>
/// Small pictures of picture files. A file's header is read off the main thread, two at a time; its pixels only when
/// the tile is painted, at the size it is shown at, and nothing of them is kept but what the raster cache keeps.
/// </summary>
internal sealed class Thumbnails
{
    private readonly SemaphoreSlim _turns = new(2);
    private int _generation;

    /// <summary>
    /// Hands the thumbnail to <paramref name="shown"/> on the main thread, null for a file that is no picture, and
    /// calls <paramref name="painted"/> there each time it has been painted.
    /// </summary>
    public void Load(string path, Action<Sprite?> shown, Action painted)
    {
        var (stage, generation) = (Stage.Current, _generation);
        void Post(Action action) => stage.Post(() =>
        {
            if (generation == _generation)
                action();
        });

        Background.Run(async () =>
        {
            await _turns.WaitAsync();
            try
            {
                if (generation != Volatile.Read(ref _generation))
                    return;
                var sprite = Make(path, () => Post(painted));
                Post(() => shown(sprite));
            }
            finally
            {
                _turns.Release();
            }
        });
    }

    /// <summary>Drops what is still to come: its tiles are gone.</summary>
    public void Forget() => Interlocked.Increment(ref _generation);

    private static Sprite? Make(string path, Action painted)
    {
        try
        {
            if (PictureFile.Open(path) is not { } file)
                return null;
            var whole = SKRect.Create(file.Size.Width, file.Size.Height);
            return new Sprite(path, whole.Width, whole.Height, canvas =>
            {
                // The canvas takes the file's pixels to the raster's, which is as large as the tile shows it.
                var scale = canvas.TotalMatrix;
                var pixels = new SKSizeI(
                    (int)MathF.Ceiling(whole.Width * Math.Abs(scale.ScaleX)),
                    (int)MathF.Ceiling(whole.Height * Math.Abs(scale.ScaleY)));
                using (var image = file.Decode(pixels))
                {
                    if (image is not null)
                        canvas.DrawImage(image, whole, new SKSamplingOptions(SKFilterMode.Linear));
                }
                painted();
            }, SpriteTraits.Slow);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
