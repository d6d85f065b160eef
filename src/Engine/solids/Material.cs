using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Duvarlin.Engine;

/// <summary>What a cube is made of: the pictures of its faces and how it takes the light.</summary>
/// <param name="paintFace">
/// Paints the face numbered 1 to 6, opaque, over a box of <see cref="FaceSize"/> with y down. The outer
/// <see cref="Roundness"/> / 2 of the box wraps round the edges. Light and shade are added when the cube is drawn.
/// </param>
public sealed class Material(Action<SKCanvas, int> paintFace)
{
    public const float FaceSize = 100;

    private const int Texels = 160;

    private readonly uint[]?[] _faces = new uint[CubeFace.All.Count][];

    /// <summary>Strength and tightness of the highlight, from 0 (chalk) to 1 (glass).</summary>
    public float Gloss { get; init; } = 0.6f;

    /// <summary>From 0 to 1: how far the surface mirrors the room in its own colour.</summary>
    public float Metal { get; init; }

    /// <summary>The radius of the edges as a share of half the cube's width.</summary>
    public float Roundness { get; init; } = 0.3f;

    /// <summary>From 0 to 1: the light of its own that keeps a gem or an ember bright on its shaded side.</summary>
    public float Emission { get; init; }

    /// <summary>A still picture of a cube of this material whose half-width is that many pixels.</summary>
    public SKImage Portrait(Quaternion rotation, float halfWidth) => CubePicture.Trace(this, rotation, halfWidth);

    /// <summary>The colour (0 to 255 each) of a face at a point from -1 to 1, x to the right and y up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Vector3 Sample(int face, float x, float y)
    {
        const float Last = Texels - 1.001f;
        var texels = _faces[face - 1] ??= Paint(face);
        var u = float.ClampNative((1 + x) * (Texels / 2f) - 0.5f, 0, Last);
        var v = float.ClampNative((1 - y) * (Texels / 2f) - 0.5f, 0, Last);
        var at = (int)v * Texels + (int)u;
        var across = u - (int)u;
        var upper = Vector3.Lerp(Unpack(texels[at]), Unpack(texels[at + 1]), across);
        var lower = Vector3.Lerp(Unpack(texels[at + Texels]), Unpack(texels[at + Texels + 1]), across);
        return Vector3.Lerp(upper, lower, v - (int)v);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Unpack(uint rgba) => new((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16));

    private uint[] Paint(int face)
    {
        using var bitmap = new SKBitmap(Texels, Texels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        canvas.Scale(Texels / FaceSize);
        paintFace(canvas, face);
        return MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
    }
}
