/*
 * Collects screenshots and draws them row by row into one JPEG. Add keeps each picture until
 * Dispose, and Save lays out those added so far, so it belongs after the last Add and before
 * Dispose.
 */
using SkiaSharp;

namespace Duvarlin.Tests;

/// <summary>Many screenshots in one picture, each above its name.</summary>
internal sealed class ContactSheet : IDisposable
{
    private const int Columns = 12;
    private const int CellWidth = 240;
    private const int CellHeight = 450;
    private const int Gap = 8;
    private const int CaptionHeight = 28;

    private readonly List<(string Name, SKImage Picture)> _shots = [];

    public void Add(string path) => _shots.Add((Path.GetFileNameWithoutExtension(path), SKImage.FromEncodedData(path)));

    public void Save(string path)
    {
        // Rounds up: 12 pictures need one row, 13 need two.
        var rows = (_shots.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * CellWidth, rows * CellHeight));
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(0xff202020);
        foreach (var (index, (name, picture)) in _shots.Index())
        {
            var cell = SKRect.Create(index % Columns * CellWidth, index / Columns * CellHeight, CellWidth, CellHeight);
            // Leaves 224 by 414 for the picture, with the caption's strip below.
            var room = new SKRect(cell.Left + Gap, cell.Top + Gap, cell.Right - Gap, cell.Bottom - CaptionHeight);
            var place = room.AspectFit(picture.Info.Size);
            surface.Canvas.DrawImage(picture, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // Measured from the picture and not the cell, so the name stays close under a wide
            // picture that leaves its room half empty. A picture as tall as the room puts the
            // baseline 8 above the cell's bottom.
            var baseline = place.Bottom + CaptionHeight - Gap;
            surface.Canvas.DrawText(name, place.MidX, baseline, SKTextAlign.Center, font, ink);
        }

        using var image = surface.Snapshot();
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, 88);
        File.WriteAllBytes(path, jpeg.ToArray());
    }

    public void Dispose() => _shots.ForEach(shot => shot.Picture.Dispose());
}
