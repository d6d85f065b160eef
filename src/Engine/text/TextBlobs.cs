/*
 * Groups the glyphs of a finished layout into Skia text blobs, underlines and picture squares. The
 * constructor cuts the glyphs into runs and AddRun turns each into what it needs; Draw and
 * DrawShadow then only replay the result. Colours are settled at drawing time, so one object
 * serves any text colour or fade. The paint and the builder are shared by all instances on a
 * thread, so each use must leave them ready for the next.
 */
using System.Runtime.InteropServices;

namespace Duvarlin.Engine;

/// <summary>A layout made ready for Skia once, so that drawing it again costs no allocation.</summary>
internal sealed class TextBlobs : IDisposable
{
    /// <summary>
    /// The underline's measures are fractions of the run's own size, PictureDrop of the picture's
    /// width and ShadowDrop of the layout's font size.
    /// </summary>
    private const float UnderlineDrop = 0.1f;
    private const float UnderlineWeight = 0.06f;
    private const float PictureDrop = 0.19f;
    private const float ShadowDrop = 0.06f;
    private const float ShadowAlpha = 0.55f;
    private static readonly SKMaskFilter s_shadowBlur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);

    [ThreadStatic]
    private static SKPaint? s_paint;

    [ThreadStatic]
    private static SKTextBlobBuilder? s_builder;

    private readonly List<(SKTextBlob Blob, SKColor? Color, bool IsEmoji)> _runs = new(1);
    private readonly float _fontSize;
    private (SKRect Rect, SKColor? Color)[] _underlines = [];

    public TextBlobs(TextLayout layout)
    {
        _fontSize = layout.FontSize;
        // The span looks straight into the layout's list, which must not grow or shrink during
        // this loop.
        var glyphs = CollectionsMarshal.AsSpan(layout.Glyphs);
        var builder = s_builder ??= new SKTextBlobBuilder();
        for (int start = 0, end; start < glyphs.Length; start = end)
        {
            end = start + 1;
            while (end < glyphs.Length && AreOneRun(glyphs[start], glyphs[end]))
                end++;
            AddRun(builder, glyphs[start..end]);
        }
    }

    /// <summary>The inline pictures, by resource path; the label draws them.</summary>
    public (string Path, SKRect Rect)[] Pictures { get; private set; } = [];

    private static SKPaint Paint => s_paint ??= new SKPaint { IsAntialias = true };

    /// <summary>Draws with the box's top left corner at the origin of a canvas whose y runs downwards.</summary>
    /// <param name="color">The colour of unmarked text; its alpha also fades the rest.</param>
    public void Draw(SKCanvas canvas, SKColor color)
    {
        foreach (var (blob, own, isEmoji) in _runs)
        {
            // Black keeps the text colour off an emoji, while Blend still passes on the alpha, so
            // emoji fade with the text.
            Paint.Color = Blend(isEmoji ? SKColors.Black : own, color);
            canvas.DrawText(blob, 0, 0, Paint);
        }
        foreach (var (rect, own) in _underlines)
        {
            Paint.Color = Blend(own, color);
            canvas.DrawRect(rect, Paint);
        }
    }

    public void DrawShadow(SKCanvas canvas, byte alpha)
    {
        // An alpha of 255 gives 140. Emoji, underlines and pictures cast no shadow.
        Paint.Color = SKColors.Black.WithAlpha((byte)(alpha * ShadowAlpha));
        Paint.MaskFilter = s_shadowBlur;
        foreach (var (blob, _, isEmoji) in _runs)
        {
            if (!isEmoji)
                canvas.DrawText(blob, 0, _fontSize * ShadowDrop, Paint);
        }
        // The paint is shared, so a blur left on it would smear the next text drawn.
        Paint.MaskFilter = null;
    }

    /// <summary>
    /// Only the blobs belong to this object; the paint, the builder and the blur live on for
    /// others.
    /// </summary>
    public void Dispose()
    {
        foreach (var run in _runs)
            run.Blob.Dispose();
    }

    /// <summary>
    /// Alphas multiply: a mark of 128 in a text of 128 is drawn with 64.
    /// </summary>
    private static SKColor Blend(SKColor? own, SKColor color) =>
        own is { } marked ? marked.WithAlpha((byte)(marked.Alpha * color.Alpha / byte.MaxValue)) : color;

    /// <summary>
    /// A glyph without a face joins no run, so each picture comes to AddRun alone. A change of
    /// baseline also ends a run.
    /// </summary>
    private static bool AreOneRun(PlacedGlyph a, PlacedGlyph b) =>
        a.Glyph.Face != null && a.Glyph.Face == b.Glyph.Face && a.Glyph.Style == b.Glyph.Style
        && a.Baseline == b.Baseline;

    private void AddRun(SKTextBlobBuilder builder, ReadOnlySpan<PlacedGlyph> run)
    {
        var (first, left, baseline) = run[0];
        var size = _fontSize * first.Style.Scale;
        // Advances are in font sizes and X is already scaled, so only the advance is multiplied
        // here. A picture 100 wide reaches 81 above the baseline and 19 below it.
        var width = run[^1].X + run[^1].Glyph.Advance * _fontSize - left;
        if (first.Style.Sprite is { } path)
            Pictures = [.. Pictures, (path, SKRect.Create(left, baseline + PictureDrop * width - width, width, width))];
        // Pictures and control characters have no glyph to draw, and no underline either.
        if (first.Face == null)
            return;

        var font = first.Face.At(size, first.Style.Italic && !first.IsEmoji);
        var buffer = builder.AllocatePositionedRun(font, run.Length);
        for (var i = 0; i < run.Length; i++)
        {
            var offset = run[i].Glyph.Offset * _fontSize;
            buffer.Glyphs[i] = run[i].Glyph.Id;
            buffer.Positions[i] = new SKPoint(run[i].X + offset.X, baseline + offset.Y);
        }
        // Build takes what was allocated and empties the builder, which makes it fit for the next
        // run.
        _runs.Add((builder.Build()!, first.Style.Color, first.IsEmoji));

        if (first.Style.Underline)
        {
            var line = SKRect.Create(left, baseline + UnderlineDrop * size, width, UnderlineWeight * size);
            _underlines = [.. _underlines, (line, first.Style.Color)];
        }
    }
}
