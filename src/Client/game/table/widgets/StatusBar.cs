namespace Duvarlin.Client;

/// <summary>The table's settings as a line of small signs, each of which explains itself when tapped.</summary>
public sealed class StatusBar : Node
{
    /// <summary>The signs are laid out for cells of this size, and scaled with the real one.</summary>
    private const float Cell = 32;
    private const float Gap = 5;
    private const float WideMargin = 8;
    private const float TightMargin = -5;

    /// <summary>A landscape screen with a smaller ratio has room for the signs in one row.</summary>
    private const double RowRatio = 0.59;

    private readonly Node _premium;
    private readonly Node _premiumMarks;
    private readonly Node _bet;

    public StatusBar(Action<Tip> showTip)
    {
        var text = Style.Small with { Size = 20 };
        this.Sized(Cell).With(
            Sign(Tip.Double, doubleImage),
            Sign(Tip.Speed, speedImage),
            Sign(Tip.Type, typeImage),
            _bet = Sign(Tip.Bet, betText = Label(text)),
            _premium = Sign(Tip.Bonus, _premiumMarks = Column(
                Icon("icon_premium", 24),
                PremiumStatusText = Label(Style.Title with { Size = 14, Color = Palette.Brass }).Tall(16)).Centered()));

        Node Sign(Tip tip, Node content) => Tappable(() => showTip(tip), content).Sized(Cell).Named($"{tip}Sign");
    }

    public enum Tip
    {
        Bonus,
        Double,
        Speed,
        Type,
        Bet,
    }

    public Image doubleImage { get; } = new() { Color = Palette.Ivory };
    public Image speedImage { get; } = new() { Color = Palette.Ivory };
    public Image typeImage { get; } = new() { Color = Palette.Ivory };
    public Label betText { get; }
    public Label PremiumStatusText { get; }

    public void SetGameInfo(bool cube, bool speed, int type, int bet, PremiumStatus premiumStatus)
    {
        doubleImage.Sprite = ImagesCache.GetSprite(cube ? "cube_icon@2x" : "nocube_icon@2x");
        speedImage.Sprite = ImagesCache.GetSprite(speed ? "speed_fast_icon@2x" : "speed_slow_icon@2x");
        typeImage.Sprite = ImagesCache.GetSprite(type == GameController.LongGame ? "type_2_icon@2x" : "type_1_icon@2x");
        (_bet.Active, betText.Text) = (bet >= 0, bet < 0 ? "" : Utils.FormatNumber(bet));
        _premium.Active = premiumStatus != PremiumStatus.None;
        PremiumStatusText.Text = premiumStatus == PremiumStatus.Own ? "+100%" : "+50%";
    }

    public void Place(Vector2 position, Vector2 size, float cell)
    {
        Scale = new Vector2(cell / Cell);
        (LocalPosition, Size) = (position, size * Cell / cell);
        OnOrientationChange();
    }

    // The signs flow from the top left and wrap at the bar's width, so a narrow bar is a column.
    protected override void Arrange()
    {
        var isColumn = Size.Y > Size.X;
        var corner = Vector2.Zero;
        foreach (var sign in Children.Where(child => child.Active))
        {
            var width = sign == _bet || sign == _premium ? Cell * 1.4f : Cell;
            if (corner.X > 0 && corner.X + width > Size.X + 2 * Gap)
                corner = new Vector2(0, corner.Y - Cell - Gap);
            sign.Sized(width, Cell).At(Anchor.TopLeft, isColumn ? (Size.X - width) / 2 : corner.X, corner.Y);
            corner.X += width + Gap;
        }
    }

    /// <summary>Sets the left margin of the premium marks. Other landscape screens keep the one they had.</summary>
    private void OnOrientationChange()
    {
        if (!Screen.IsLandscape)
            _premiumMarks.OffsetMin = new Vector2(Device.IsTablet() ? WideMargin : TightMargin, 0);
        else if (!Device.IsTablet() && TableLayout.RatioOf(Screen.Size, Bar.GetHeight()) < RowRatio)
            _premiumMarks.OffsetMin = new Vector2(WideMargin, 0);
    }
}
