namespace Duvarlin.Engine;

/// <summary>
/// The parts of a kept picture that no longer show the scene: wherever a graphic that has changed, come or gone was
/// in the last frame or is in this one.
/// </summary>
internal sealed class Damage
{
    // Smoothed edges, and pictures snapped to whole pixels, reach a little beyond their rectangles.
    private const int Fringe = 2;
    private const int MostAreas = 8;

    private readonly List<SKRectI> _areas = [];
    private List<Graphic> _seen = [];
    private List<Graphic> _seenBefore = [];
    private SKRectI _viewport;
    private long _survey;

    /// <summary>Rectangles of the window's pixels that do not overlap.</summary>
    public List<SKRectI> Areas => _areas;

    /// <summary>Set when something has changed that no single node answers for.</summary>
    public bool IsTotal { get; set; } = true;

    /// <summary>Compares the scene with how it was at the last call.</summary>
    public void Survey(RootCanvas root, SKRectI viewport, SKRectI window)
    {
        _areas.Clear();
        if (IsTotal || viewport != _viewport)
            _areas.Add(window);
        (IsTotal, _viewport) = (false, viewport);
        (_seen, _seenBefore) = (_seenBefore, _seen);
        _survey++;

        Visit(root, Painter.ScreenMatrix(viewport), viewport, hasChanged: false);
        foreach (var graphic in _seenBefore)
        {
            if (graphic.LastSeen.Survey != _survey)
                Add(graphic.LastSeen.Area);
        }
        _seenBefore.Clear();
    }

    public bool Touches(SKRect pixels)
    {
        pixels.Inflate(Fringe, Fringe);
        foreach (var area in _areas)
        {
            if (pixels.IntersectsWith(area))
                return true;
        }
        return false;
    }

    // A node's place, size and look bear on all that is below it, so a change is handed down.
    private void Visit(Node node, Matrix3x2 parent, SKRect clip, bool hasChanged)
    {
        if (!node.IsDrawn)
            return;
        var matrix = Painter.MatrixOf(node, parent);
        hasChanged |= node.TakeChange();
        if (node is Mask or SoftMask { Shape: not null })
            clip = SKRect.Intersect(clip, Painter.ToPixels(node.Bounds, matrix));
        if (node is Graphic { Color.A: > 0 } graphic)
            Note(graphic, graphic.Extent is { } extent ? Painter.ToPixels(extent, matrix) : clip, clip, hasChanged);

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], matrix, clip, hasChanged);
    }

    private void Note(Graphic graphic, SKRect pixels, SKRect clip, bool hasChanged)
    {
        pixels.Inflate(Fringe, Fringe);
        clip.Inflate(Fringe, Fringe);
        if (!pixels.IntersectsWith(clip))
            return;

        var area = SKRectI.Intersect(SKRectI.Round(SKRect.Intersect(pixels, clip)), _viewport);
        var wasSeen = graphic.LastSeen.Survey == _survey - 1;
        if (hasChanged || !wasSeen || area != graphic.LastSeen.Area)
        {
            Add(area);
            if (wasSeen)
                Add(graphic.LastSeen.Area);
        }
        graphic.LastSeen = (_survey, area);
        _seen.Add(graphic);
    }

    private void Add(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        for (var i = 0; i < _areas.Count; i++)
        {
            if (!_areas[i].IntersectsWith(area) && i < MostAreas - 1)
                continue;
            var joined = SKRectI.Union(_areas[i], area);
            _areas.RemoveAt(i);
            Add(joined);
            return;
        }
        _areas.Add(area);
    }
}
