namespace Duvarlin.Engine;

// A text larger than the field scrolls: along its line to follow the caret, or, when it has several lines, down
// its lines by whole lines, after the caret or with the wheel.
public partial class TextField
{
    // Far less than a pixel: what two sums of the same line heights may differ by.
    private const float Tolerance = 0.01f;

    private Vector2 _scroll;
    private bool _isFollowingCaret = true;
    private float _wheelLeft;

    /// <summary>A line scrolled out at the top is not seen in the padding above the first line shown.</summary>
    protected override SKRect ClipBounds
    {
        get
        {
            var bounds = Bounds;
            return Multiline ? new SKRect(bounds.Left, bounds.Top + Padding.Top, bounds.Right,
                bounds.Bottom - Padding.Bottom) : bounds;
        }
    }

    /// <summary>Scrolls the text just far enough to show the caret, unless the wheel has moved it since.</summary>
    protected override void Arrange()
    {
        _label.Fill(Padding);
        var (room, layout) = (_label.Size, _label.Layout);
        var (first, last) = (layout.CaretAt(0), layout.CaretAt(int.MaxValue));
        var caret = IsFocused ? Caret : first;
        if (!Multiline)
            _scroll = new Vector2(Follow(_scroll.X, room.X, (caret.Left, caret.Right), (first.Left, last.Right)), 0);
        else if (last.Bottom - first.Top <= room.Y + Tolerance)
            _scroll = Vector2.Zero;
        else
            _scroll = new Vector2(0, LineTopFrom(_isFollowingCaret
                ? Follow(_scroll.Y, room.Y, (caret.Top, caret.Bottom), (first.Top, last.Bottom))
                : Math.Clamp(_scroll.Y, first.Top, last.Bottom - room.Y)));
        _label.AnchoredPosition += new Vector2(-_scroll.X, _scroll.Y);
    }

    private static float Follow(float scroll, float room, (float From, float To) caret, (float From, float To) text)
    {
        scroll = Math.Min(Math.Max(scroll, caret.To - room), caret.From);
        return Math.Clamp(scroll, Math.Min(0, text.From), Math.Max(0, text.To - room));
    }

    // Rounding down would cut the caret's line at the bottom, and the caret's own line top is never passed.
    private float LineTopFrom(float scroll) =>
        _label.Layout.LineTops.FirstOrDefault(top => top >= scroll - Tolerance, scroll);

    /// <summary>A notch moves the text by a line; a text that fits leaves the wheel to what the field lies on.</summary>
    private void TurnWheel(float notches)
    {
        var layout = _label.Layout;
        var (first, last, room) = (layout.CaretAt(0).Top, layout.CaretAt(int.MaxValue).Bottom, _label.Size.Y);
        if (last - first <= room + Tolerance)
        {
            Parent?.Nearest(static node => node.TakesWheel)?.RaiseWheel(notches);
            return;
        }

        _wheelLeft += notches;
        var lines = (int)_wheelLeft;
        _wheelLeft -= lines;
        var tops = layout.LineTops.ToList();
        var shown = tops.FindIndex(top => top >= _scroll.Y - Tolerance);
        var lastTop = tops.FindIndex(top => top >= last - room - Tolerance);
        _scroll = new Vector2(0, tops[Math.Clamp(shown - lines, 0, lastTop)]);
        _isFollowingCaret = false;
        InvalidateLayout();
        Invalidate();
    }
}
