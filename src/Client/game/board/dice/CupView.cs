namespace Duvarlin.Client;

/// <summary>The look of the cup: a leather wall and an open mouth, which foreshorten as it tips away.</summary>
internal sealed class CupView : Node
{
    public const float Width = 190;
    public const float Height = 250;

    private const float Depth = 190;

    /// <summary>Degrees between the cup's axis and the line of sight: held, and tipped over.</summary>
    private const float HeldAngle = 30;

    /// <inheritdoc cref="HeldAngle"/>
    private const float PouredAngle = 80;

    private readonly Image _shadow = Picture("cup_shadow");
    private readonly Image _wall = Picture("cup_wall");
    private readonly Image _mouth = Picture("cup_mouth");

    public CupView()
    {
        _wall.Pivot = Anchor.Top;
        _shadow.AnchoredPosition = new Vector2(16, -26);
        Add(_shadow, _wall, _mouth, Dice.Sized(0).Inactive());
        Tilt = 0;
    }

    public CupDice Dice { get; } = new();

    /// <summary>From 0 while the cup is held to 1 when it has been poured.</summary>
    public float Tilt
    {
        get;
        set
        {
            field = value;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Ease.Lerp(HeldAngle, PouredAngle, value)));
            var mouth = new Vector2(0, Depth / 2 * sin);
            _wall.AnchoredPosition = _mouth.AnchoredPosition = mouth;
            _wall.Scale = new Vector2(1, Ease.Lerp(1, 1.3f, value));
            _mouth.Scale = new Vector2(1, cos);
            // The dice slide out over the lip.
            Dice.AnchoredPosition = mouth + new Vector2(0, Ease.Lerp(-4, 30, value));
        }
    }

    private static Image Picture(string name)
    {
        var sprite = ImagesCache.GetSprite(name);
        return new Image(sprite).Sized(sprite?.Size.X ?? 0, sprite?.Size.Y ?? 0);
    }
}
