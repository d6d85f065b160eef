using System.Runtime.InteropServices;

namespace Duvarlin.Engine;

/// <summary>
/// The picture of a cube in motion, traced anew in every frame into the same pixels, so that a throw makes no garbage.
/// The pixels are the app's own, and a surface that wraps them draws a copy of them as they are now.
/// </summary>
internal sealed class CubeFrames
{
    private uint[] _pixels = [];
    private SKSurface? _surface;
    private int _side;

    /// <summary>The part of the pixels that the last trace took.</summary>
    public SKSizeI Size { get; private set; }

    public void Trace(Material material, Quaternion rotation, float half)
    {
        var size = CubePicture.SizeOf(material, rotation, half);
        if (size.Width > _side || size.Height > _side)
            Grow(Math.Max(size.Width, size.Height));
        CubePicture.Paint(_pixels, _side, size, material, rotation, half);
        Size = size;
    }

    /// <summary>Draws the traced part of the pixels stretched over the place; the rest holds older frames.</summary>
    public void Draw(SKCanvas canvas, SKRect place, SKSamplingOptions sampling, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(place.Left, place.Top);
        canvas.Scale(place.Width / Size.Width, place.Height / Size.Height);
        canvas.ClipRect(SKRect.Create(Size));
        _surface!.Draw(canvas, 0, 0, sampling, paint);
        canvas.Restore();
    }

    private void Grow(int side)
    {
        _surface?.Dispose();
        _side = side;
        // On the pinned heap, whose arrays never move, so the surface may keep their address.
        _pixels = GC.AllocateArray<uint>(side * side, pinned: true);
        _surface = SKSurface.Create(new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul),
            Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0), side * sizeof(uint));
    }
}
