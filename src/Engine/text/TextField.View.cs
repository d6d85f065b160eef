/*
 * Shows the editor's text through a rich label, with the caret or selection drawn by a Cursor.
 * Refresh must follow each change of text, caret or composition: it rewrites the label's markup,
 * restarts the blinking and asks for a new layout. Update switches the caret on and off, and
 * MeasureContent limits how tall the field asks to be.
 */
namespace Duvarlin.Engine;

public partial class TextField
{
    private const float CaretWidth = 2.5f;
    private const float BlinkSeconds = 0.53f;

    /// <summary>
    /// Rich, because the composition is underlined with a tag; hence the user's own text has to be
    /// escaped.
    /// </summary>
    private readonly Label _label = new() { Rich = true, BestFit = false, Align = TextAlign.Left };
    private double _blinkStart;
    private bool _isCaretLit;

    /// <summary>The text together with what an input method is still composing.</summary>
    public string ShownText => _label.ShownText;

    public Font Font { get => _label.Font; set => _label.Font = value; }

    public float FontSize { get => _label.FontSize; set => _label.FontSize = value; }

    public Color Color { get => _label.Color; set => _label.Color = value; }

    public TextAlign Align { get => _label.Align; set => _label.Align = value; }

    public Color SelectionColor { get; set; } = Color.Hex(0x3f9fd8, 0.4f);

    public Insets Padding { get; set => Resize(ref field, value); } = new(CaretWidth, 0);

    /// <summary>The most lines that the field grows to; more of them scroll.</summary>
    public int MaxLines { get; set => Resize(ref field, value); } = 5;

    Vector2 IKeyboardTarget.CaretOnScreen =>
        _label.ToScreen(new Vector2(_label.Bounds.Left + Caret.Left, -_label.Bounds.Top - Caret.Bottom));

    /// <summary>
    /// The composition stands in place of the selection: with "bc" selected in "abcd" and "xy"
    /// being composed, "axyd" is shown and the caret is at 3.
    /// </summary>
    private SKRect Caret =>
        _label.Layout.CaretAt(_composition.Length > 0 ? _editor.SelectionStart + _composition.Length : _editor.Caret);

    protected override Vector2 MeasureContent(float maxWidth)
    {
        // Padding is taken off before the label wraps its lines and added back after the height is
        // capped, so MaxLines counts text only.
        var size = _label.Measure(maxWidth - Padding.Total.X);
        return size with { Y = Math.Min(size.Y, MaxLines * TextLayout.LineHeight * FontSize) } + Padding.Total;
    }

    /// <summary>
    /// Lit for the first 0.53 seconds of every 1.06: dark at 0.6, lit again at 1.1.
    /// </summary>
    protected override void Update() =>
        Change(ref _isCaretLit, IsFocused && (Time.Exact - _blinkStart) % (2 * BlinkSeconds) < BlinkSeconds);

    private void BuildView() => Add(_label.With(new Cursor(this)));

    private void Refresh()
    {
        // An escaped '<' is shown as one character again, so without a composition the layout's
        // indexes match the editor's.
        _label.Text = _composition.Length == 0
            ? Markup.Escape(Text)
            : $"{Markup.Escape(Text[.._editor.SelectionStart])}<u>{Markup.Escape(_composition)}</u>"
                + Markup.Escape(Text[_editor.SelectionEnd..]);
        // A fresh start keeps the caret lit while the user types or moves it.
        _blinkStart = Time.Exact;
        _isFollowingCaret = true;
        Invalidate();
        InvalidateLayout();
    }

    /// <summary>Draws the selection, or else the caret, over the text.</summary>
    private sealed class Cursor(TextField owner) : Graphic
    {
        protected override float Overhang => float.PositiveInfinity;

        protected override void Draw(Painter painter)
        {
            var (canvas, editor, layout) = (painter.Canvas, owner._editor, owner._label.Layout);
            canvas.Translate(Bounds.Location);
            // A composition has replaced the selected text on screen, so the editor's range would
            // mark the wrong glyphs.
            if (editor.Caret != editor.Anchor && owner._composition.Length == 0)
            {
                var paint = painter.Fill(owner.SelectionColor);
                // Each glyph gets its own translucent rectangle, and smoothed edges would show as
                // seams between them.
                paint.IsAntialias = false;
                foreach (var placed in layout.Glyphs)
                {
                    if (placed.Glyph.Index >= editor.SelectionStart && placed.Glyph.Index < editor.SelectionEnd)
                        canvas.DrawRect(layout.CellOf(placed), paint);
                }
            }
            else if (owner._isCaretLit)
            {
                canvas.DrawRect(SKRect.Inflate(owner.Caret, CaretWidth / 2, 0), painter.Fill(owner.Color));
            }
        }
    }
}
