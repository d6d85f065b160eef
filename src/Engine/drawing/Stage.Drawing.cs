using System.Runtime.InteropServices;

namespace Duvarlin.Engine;

public sealed partial class Stage
{
    private readonly Painter _painter = new();
    private readonly Damage _damage = new();
    private readonly SKRegion _damaged = new();

    // Until it is told, Skia does not use the processor's wider instructions.
    static Stage() => SKGraphics.Init();

    /// <summary>What shows round the device's screen, and wherever the scene draws nothing.</summary>
    public static SKColor Blank { get; } = new(0xff091b1e);

    /// <summary>Whether anything visible has changed since the last drawing.</summary>
    public bool NeedsDraw { get; private set; } = true;

    /// <summary>Asks for the whole window to be drawn again.</summary>
    public static void Invalidate()
    {
        s_current?._damage.IsTotal = true;
        RequestFrame();
    }

    /// <summary>Draws the device's screen into that part of the canvas, at the canvas's own resolution.</summary>
    public void Draw(SKCanvas canvas, SKRect viewport)
    {
        BeginDrawing();
        _painter.Paint(Root, canvas, viewport);
    }

    /// <summary>
    /// Like <see cref="Draw"/>, for a canvas that still holds what the last call left on it: draws only where the
    /// scene has changed since, and returns those places.
    /// </summary>
    public ReadOnlySpan<SKRectI> Redraw(SKCanvas canvas, SKRectI viewport)
    {
        BeginDrawing();
        _damage.Survey(Root, viewport, canvas.DeviceClipBounds);
        var areas = CollectionsMarshal.AsSpan(_damage.Areas);
        if (areas.IsEmpty)
            return areas;

        var saved = canvas.Save();
        _damaged.SetRects(areas);
        canvas.ClipRegion(_damaged);
        canvas.Clear(Blank);
        _painter.Paint(Root, canvas, viewport, _damage);
        canvas.RestoreToCount(saved);
        return areas;
    }

    internal static void RequestFrame() => s_current?.NeedsDraw = true;

    private void BeginDrawing()
    {
        // A drawing without a step of its own is a frame of its own.
        if (!_hasSteppedSinceDrawing)
            _frameBegan = Host.Clock.GetTimestamp();
        _hasSteppedSinceDrawing = false;
        RasterCache.BeginDrawing();
        Guard(Root, static root => root.UpdateLayout());
        NeedsDraw = false;
    }
}
