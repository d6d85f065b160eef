namespace Duvarlin.Content;

/// <summary>
/// What a shape is painted with: a colour (written 0xRRGGBB), a gradient fitted to the shape, or a texture.
/// </summary>
internal readonly record struct Dye(SKColor Color, Func<SKRect, SKShader>? Shader = null)
{
    private const SKShaderTileMode Clamp = SKShaderTileMode.Clamp;

    public static implicit operator Dye(int rgb) => new(new SKColor((uint)rgb).WithAlpha(255));

    public static Dye Black(float opacity) => new Dye(SKColors.Black).Faded(opacity);

    public static Dye White(float opacity = 1) => new Dye(SKColors.White).Faded(opacity);

    public static Dye Tint(Dye dye, float opacity) => dye.Faded(opacity);

    public static Dye Down(params Dye[] stops) =>
        From(box => SKShader.CreateLinearGradient(new(0, box.Top), new(0, box.Bottom), Colors(stops), Clamp));

    public static Dye Across(params Dye[] stops) =>
        From(box => SKShader.CreateLinearGradient(new(box.Left, 0), new(box.Right, 0), Colors(stops), Clamp));

    public static Dye Diagonal(params Dye[] stops) =>
        From(box => SKShader.CreateLinearGradient(box.Location, new(box.Right, box.Bottom), Colors(stops), Clamp));

    public static Dye Radial(params Dye[] stops) => Spot(0.5f, 0.5f, 0.5f, stops);

    /// <summary>A sphere lit from the upper left.</summary>
    public static Dye Ball(params Dye[] stops) => Spot(0.38f, 0.28f, 0.8f, stops);

    /// <summary>A pool of light; its centre and radius are fractions of the shape's size.</summary>
    public static Dye Spot(float x, float y, float radius, params Dye[] stops) =>
        From(box => SKShader.CreateRadialGradient(
            new(box.Left + box.Width * x, box.Top + box.Height * y),
            Math.Max(box.Width, box.Height) * radius,
            Colors(stops),
            Clamp));

    public static Dye Sweep(params Dye[] stops) =>
        From(box => SKShader.CreateSweepGradient(new(box.MidX, box.MidY), Colors([.. stops, stops[0]])));

    public static Dye From(Func<SKRect, SKShader> shader) => new(SKColors.White, shader);

    public Dye Faded(float opacity) => this with { Color = Color.WithAlpha((byte)(Color.Alpha * opacity)) };

    private static SKColor[] Colors(Dye[] stops) => [.. stops.Select(stop => stop.Color)];
}
