namespace Duvarlin.Client;

public static partial class Kit
{
    /// <summary>A packaged sprite, stretched over its node.</summary>
    public static Image Picture(string name) => new(ImagesCache.GetSprite(name));

    /// <summary>A packaged sprite in a square, with its proportions kept.</summary>
    public static Image Icon(string name, float size = 48) =>
        new Image(ImagesCache.GetSprite(name)) { Mode = ImageMode.Fit }.Sized(size);

    /// <summary>The cloth that a whole screen lies on.</summary>
    public static Node Felt(out Image cloth) =>
        new Box(Palette.Felt).With(cloth = new Image(ImagesCache.GetSprite("bg@4x")) { Mode = ImageMode.Cover })
            .Floating();

    /// <inheritdoc cref="Felt(out Image)"/>
    public static Node Felt() => Felt(out _);

    public static Spinner Spinner(float size = 48, float degreesPerSecond = 200) =>
        new Spinner(ImagesCache.GetSprite("loader"), degreesPerSecond).Sized(size);

    /// <summary>The line under a row, starting that far from the left.</summary>
    public static Box Delimiter(float indent = Margin) =>
        new Box(Palette.Hairline).AlongBottom(2, left: indent, right: Margin).Floating();

    /// <summary>The red mark of something new.</summary>
    public static Box Dot(float size = 20) => new Box(Palette.Signal, size).Sized(size);

    /// <summary>A sunken capsule round a count or a short text.</summary>
    public static Box Pill(Node content) => new Box(Palette.Shade, 100).With(content.Fill(new Insets(16, 4))).Tall(44);

    /// <summary>A sunken panel on felt.</summary>
    public static Box Card(Node content) =>
        new Box(Palette.Shade, 24) { Outline = Color.White.WithAlpha(0.07f) }.With(content);

    /// <summary>A sheet of paper that lies above the screen and keeps touches from it.</summary>
    public static Box Sheet(Node content) => new Box(Palette.Paper, 28) { Shadow = 24 }.With(content).Blocking();

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }
}
