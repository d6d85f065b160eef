namespace Duvarlin.Engine;

/// <summary>A text in a rectangle. It is shaped and laid out only when it changes.</summary>
public class Label(string text = "") : Graphic
{
    /// <summary>More is not shown. No screen holds as much, and a stranger's megabyte would stall the frame.</summary>
    public const int MostCharacters = 10_000;

    private const float DefaultLeastShare = 0.65f;

    private ShapedText? _shaped;
    private TextLayout? _layout;
    private TextBox _laidOutFor;
    private TextBlobs? _blobs;

    public string Text { get; set => Reshape(ref field, value); } = text;

    /// <summary>Whether the text is <see cref="Markup"/>.</summary>
    public bool Rich { get; set => Reshape(ref field, value); }

    public Font Font { get; set => Reshape(ref field, value); } = Font.Regular;

    public float FontSize { get; set => Reshape(ref field, value); } = 32;

    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set => Change(ref field, value); } = VerticalAlign.Middle;

    public bool Wrap { get; set => Resize(ref field, value); }

    /// <summary>The distance between lines, as a multiple of the usual one.</summary>
    public float LineSpacing { get; set => Resize(ref field, value); } = 1;

    /// <summary>
    /// Shrinks a text that does not fit, then ends it with an ellipsis. Without it the text overflows.
    /// </summary>
    public bool BestFit { get; set => Change(ref field, value); } = true;

    /// <summary>The least size of best fit; about two thirds of <see cref="FontSize"/> unless set.</summary>
    public float? MinFontSize { get; set => Change(ref field, value); }

    public bool Shadow { get; set => Change(ref field, value); }

    /// <summary>The text as it reads: without tags, and with emoji as characters.</summary>
    public string ShownText => Shaped.Text;

    /// <summary>The size that best fit has come to.</summary>
    public float ShownFontSize => Layout.FontSize;

    /// <summary>Whether an ellipsis stands for some of the text.</summary>
    public bool IsShortened => Layout.IsShortened;

    internal TextLayout Layout
    {
        get
        {
            float? least = BestFit ? MinFontSize ?? FontSize * DefaultLeastShare : null;
            var box = new TextBox(Size, FontSize, least, Wrap, LineSpacing, Align, VerticalAlign);
            if (_layout is null || box != _laidOutFor)
            {
                DropBlobs();
                (_layout, _laidOutFor) = (new TextLayout(Shaped, box), box);
            }
            return _layout;
        }
    }

    protected override float Overhang => BestFit && Size.X > 0 ? FontSize : float.PositiveInfinity;

    private ShapedText Shaped =>
        _shaped ??= new ShapedText(Rich ? MarkupParser.Parse(Head, FontSize) : new StyledText(Head), Font);

    private string Head => Text.Length <= MostCharacters
        ? Text
        : Text[..(char.IsLowSurrogate(Text[MostCharacters]) ? MostCharacters - 1 : MostCharacters)];

    /// <summary>The target of the link under a screen point, or null.</summary>
    public string? LinkAt(Vector2 screenPoint) => Layout.LinkAt(ToLayout(screenPoint));

    /// <summary>A screen point as the layout counts it: from the top left corner, downwards.</summary>
    internal Vector2 ToLayout(Vector2 screenPoint)
    {
        var local = FromScreen(screenPoint);
        return new Vector2(local.X - Bounds.Left, -local.Y - Bounds.Top);
    }

    internal void Reshape()
    {
        (_shaped, _layout) = (null, null);
        InvalidateLayout();
    }

    protected override Vector2 MeasureContent(float maxWidth) =>
        TextLayout.Measure(Shaped, FontSize, LineSpacing, Wrap && maxWidth > 0 ? maxWidth : float.PositiveInfinity);

    protected override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;
        var layout = Layout;
        _blobs ??= new TextBlobs(layout);
        var (canvas, color) = (painter.Canvas, Color.ToSkia(painter.Alpha));
        canvas.Translate(Bounds.Location);
        if (Shadow)
            _blobs.DrawShadow(canvas, color.Alpha);
        _blobs.Draw(canvas, color);
        foreach (var (path, rect) in _blobs.Pictures)
            DrawPicture(painter, canvas, path, rect);
    }

    protected override void OnDestroy() => DropBlobs();

    private void DrawPicture(Painter painter, SKCanvas canvas, string path, SKRect rect)
    {
        if (Resources.Load<Sprite>(path) is not { } sprite)
        {
            Resources.ReportMissing(path);
            return;
        }
        var side = (int)MathF.Round(rect.Width * painter.PixelsPerUnit.X);
        var paint = painter.Fill(Color.White.WithAlpha(Color.A));
        if (RasterCache.Get(sprite, new SKSizeI(side, side)) is { } image)
            canvas.DrawImage(image, rect, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    private void Reshape<T>(ref T slot, T value)
    {
        if (Change(ref slot, value))
            Reshape();
    }

    private void DropBlobs()
    {
        _blobs?.Dispose();
        _blobs = null;
    }
}
