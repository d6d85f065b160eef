namespace Duvarlin.Engine;

/// <summary>Colours at places from 0 to 1, blended in between. Keep one: it owns its shaders.</summary>
public sealed class Gradient(params (float At, Color Color)[] stops)
{
    public IReadOnlyList<(float At, Color Color)> Stops => stops;

    /// <summary>The colours along x from 0 to 1, twice as dense, so that they cover the shade under them.</summary>
    internal SKShader Shader => field ??= AlongX(color => color.WithAlpha(color.A * 2));

    /// <summary>A dark shade that is as strong as the colours are opaque.</summary>
    internal SKShader Shade => field ??= AlongX(color => Color.Hex(0x2a1405, color.A));

    private SKShader AlongX(Func<Color, Color> map) => SKShader.CreateLinearGradient(
        default,
        new SKPoint(1, 0),
        [.. stops.Select(stop => map(stop.Color).ToSkia())],
        [.. stops.Select(stop => stop.At)],
        SKShaderTileMode.Clamp);
}
