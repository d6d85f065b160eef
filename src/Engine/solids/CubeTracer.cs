using System.Runtime.CompilerServices;

namespace Duvarlin.Engine;

/// <summary>
/// Lights a rounded cube of half-width 1, one ray for each pixel. Dice are small, so this is cheaper than a mesh
/// on the CPU, and their edges come out perfectly smooth.
/// </summary>
internal readonly struct CubeTracer
{
    private const int MaxSteps = 6;
    private const float Touching = 0.002f;
    private const float Ambient = 0.5f;
    private const float Diffuse = 0.54f;

    /// <summary>Towards the lamp, which hangs over the viewer's left shoulder.</summary>
    private static readonly Vector3 s_lamp = Vector3.Normalize(new(-0.42f, 0.62f, -0.9f));

    /// <summary>The slope that glints: on the upper left edge, so that the top face of a die stays readable.</summary>
    private static readonly Vector3 s_glint = Vector3.Normalize(new(-0.5f, 0.62f, -0.66f));

    /// <summary>The faces whose normals are +x, -x, +y, -y, +z and -z.</summary>
    private static readonly CubeFace[] s_facesByAxis =
    [
        .. new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ }
            .Select(normal => CubeFace.All.First(face => face.Normal == normal)),
    ];

    private readonly Material _material;
    private readonly CubeOutline _outline;
    private readonly float _sharpness;

    // The viewer's axes and the light, in the cube's own space.
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly Vector3 _ray;
    private readonly Vector3 _inverseRay;
    private readonly Vector3 _nearCorner;
    private readonly Vector3 _lamp;
    private readonly Vector3 _glint;

    public CubeTracer(Material material, Quaternion rotation)
    {
        var inverse = Quaternion.Conjugate(rotation);
        _material = material;
        _outline = new CubeOutline(rotation, material.Roundness);
        _sharpness = float.Lerp(8, 40, material.Gloss);
        _right = Vector3.Transform(Vector3.UnitX, inverse);
        _up = Vector3.Transform(Vector3.UnitY, inverse);
        _ray = Vector3.Transform(Vector3.UnitZ, inverse);
        _inverseRay = Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(_ray), new Vector3(1e-6f)), _ray);
        _nearCorner = Vector3.CopySign(Vector3.One, -_ray);
        _lamp = Vector3.Transform(s_lamp, inverse);
        _glint = Vector3.Transform(s_glint, inverse);
    }

    /// <summary>The premultiplied RGBA of the pixel of the given width at a point of the view.</summary>
    // Optimised from its first call: the first throw of a game must be as smooth as the rest.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public uint Shade(Vector2 point, float pixel)
    {
        // However it is turned, the cube covers the disc of radius 1.
        var isWellInside = point.Length() < 1 - pixel;
        var coverage = isWellInside ? 1 : float.MinNative(0.5f - _outline.Distance(point) / pixel, 1);
        if (coverage <= 0)
            return 0;

        var surface = Trace(point, out var normal);
        var face = FaceAt(surface);
        var paint = _material.Sample(face.Number, Vector3.Dot(surface, face.Right), Vector3.Dot(surface, face.Up));
        var color = Vector3.MinNative(Light(paint, normal, surface), new Vector3(255)) * coverage;
        return (uint)((int)color.X | (int)color.Y << 8 | (int)color.Z << 16 | (int)(coverage * 255) << 24);
    }

    /// <summary>
    /// Enters the sharp cube, then closes in on the rounded one by Newton's method. A ray that only grazes the
    /// outline stops where it passes nearest.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 Trace(Vector2 point, out Vector3 normal)
    {
        var inner = new Vector3(1 - _material.Roundness);
        var at = _right * point.X + _up * point.Y;
        var entry = (_nearCorner - at) * _inverseRay;
        at += _ray * float.ClampNative(float.MaxNative(entry.X, float.MaxNative(entry.Y, entry.Z)), -2, 1);
        for (var step = 0; ; step++)
        {
            var outward = at - Vector3.ClampNative(at, -inner, inner);
            var length = float.MaxNative(outward.Length(), Touching);
            normal = outward / length;
            var gap = length - _material.Roundness;
            var approach = -Vector3.Dot(normal, _ray);
            if (gap < Touching || approach < 0.1f || step == MaxSteps)
                return at;
            at += _ray * (gap / approach);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static CubeFace FaceAt(Vector3 surface)
    {
        var size = Vector3.Abs(surface);
        if (size.X >= size.Y && size.X >= size.Z)
            return s_facesByAxis[surface.X > 0 ? 0 : 1];
        return size.Y >= size.Z ? s_facesByAxis[surface.Y > 0 ? 2 : 3] : s_facesByAxis[surface.Z > 0 ? 4 : 5];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector3 Light(Vector3 paint, Vector3 normal, Vector3 surface)
    {
        // A slight dome makes the light travel across a face instead of filling it evenly.
        normal = Vector3.Normalize(normal + surface * 0.13f);
        var lit = Vector3.Dot(normal, _lamp);
        var matte = Ambient + Diffuse * float.MaxNative(lit, 0) + 0.2f * float.MaxNative(-lit, 0);
        var room = 0.42f + 0.76f * lit * lit * lit * lit;
        var shade = float.Lerp(float.Lerp(matte, room, _material.Metal), 1, _material.Emission);

        // A cheap stand-in for raising the cosine to the power of the sharpness.
        var cosine = float.MaxNative(Vector3.Dot(normal, _glint), 0);
        var glint = cosine / (_sharpness - _sharpness * cosine + cosine);
        var tint = Vector3.Lerp(new Vector3(210), paint, _material.Metal * 0.6f);
        return paint * shade + tint * (glint * glint * _material.Gloss);
    }
}
