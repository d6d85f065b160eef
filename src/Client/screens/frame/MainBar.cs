/*
 * Shows the player's avatar, coins, points and premium time, and leads to the shops. MainUI passes
 * new values to the setters, while events from User refresh the premium text and start a sweep of
 * light over the bar. The avatar and the blocks are wrapped in UnlessProfileOpen, so with the
 * profile panel open a press on them only closes it. The static Open methods do not check this
 * themselves.
 */
using System.Collections;
using System.Globalization;

namespace Duvarlin.Client;

/// <summary>The bar with the player's own avatar, balances and premium time; also the way to the shops.</summary>
public sealed class MainBar : Mask
{
    public const int SCREEN_ID = 600;

    private const float SweepTime = 0.8f;

    /// <summary>
    /// Kept so that Restart can reach a sweep that is still running when the coins change again.
    /// </summary>
    private Routine? _sweep;

    public MainBar(Image menusBackground)
    {
        MenusBackground = menusBackground;
        var about = Column(
            Stack(Icon("icon_book", 56).Tinted(Palette.Brass)).Tall(72),
            Translated(Style.Small with { Size = 21, Color = Palette.Brass }, "about_premium").Tall(44))
            .Spaced(4).Justified(Align.Center);
        // A press on the bare part of the bar closes the profile panel too.
        this.OnPress(() => MainUI.CloseProfile()).With(
            Row(
                Tappable(MainUI.UnlessProfileOpen(OpenProfile), Avatar = new AvatarController(136))
                    .Wide(200).Named(nameof(Avatar)),
                Coins = Block(nameof(Coins), "icon_coins", Style.Title, OpenCoins),
                Points = Block(nameof(Points), "icon_points", Style.Title, OpenPoints),
                Premium = Block(nameof(Premium), "icon_premium", Style.Small, OpenPremium),
                AboutPremium = Tappable(MainUI.UnlessProfileOpen(OpenAboutPremium), about)
                    .Grow().Named(nameof(AboutPremium)))
            .Aligned(Align.Stretch).Spaced(8).Padded(16, 0),
            Light = Picture("light").Sized(1400, 260).Inactive());
        Light.Rotation = -45;
        // The figures read as zero until the first balances come in.
        SetCoins(0);
        SetPoints(0);
    }

    public AvatarController Avatar { get; }
    public BalanceBlock Coins { get; }
    public BalanceBlock Points { get; }
    public BalanceBlock Premium { get; }
    public Button AboutPremium { get; }
    public Image MenusBackground { get; }
    public Node Light { get; }

    public Label PremiumText => Premium.Figure;

    public static void OpenCoins() => Open(BuyCoinsMenu.SCREEN_ID, "Open BuyCoins");

    public static void OpenPoints() => Open(BuyPointsMenu.SCREEN_ID, "Open BuyPoints");

    public static void OpenPremium() => Open(BuyPremiumMenu.SCREEN_ID, "Open BuyPremium");

    public static void OpenProfile()
    {
        Statistic.LogEvent("Main", "Show profile");
        MainUI.ShowProfile();
    }

    public static void OpenAboutPremium()
    {
        // Set before Show, so that it already holds when the rules menu opens.
        RulesMenu.IsForPremium = true;
        Open(RulesMenu.SCREEN_ID, "Open premium info");
    }

    public void SetAvatar(string? path) => Avatar.SetAvatar(path);

    public void SetFrame(string? name) => Avatar.SetFrame(name);

    public void SetPower(int power) => Avatar.SetPower(power);

    public void SetAchieve(string? name) => Avatar.SetAchieve(name);

    public void SetEpaulet(int score) => Avatar.SetEpaulet(Utils.CalcEpaulet(score), 0);

    /// <summary>
    /// Writes just the text; the light is started by the COINS_UPDATED event and not from here.
    /// </summary>
    public void SetCoins(int coins) => Coins.Figure.Text = Utils.FormatScore(coins);

    public void SetPoints(int points) => Points.Figure.Text = Utils.FormatScore(points);

    /// <summary>
    /// Passes on the value it assigns, so the block and its plus switch together. SwitchCoinsIcon
    /// alone changes the plus and leaves the balance in sight.
    /// </summary>
    public void SwitchCoins(bool value) => SwitchCoinsIcon(Coins.Active = value);

    public void SwitchCoinsIcon(bool value) => Coins.SwitchIcon(value);

    public void SwitchPoints(bool value) => SwitchPointsIcon(Points.Active = value);

    public void SwitchPointsIcon(bool value) => Points.SwitchIcon(value);

    /// <summary>While the way to the premium shop is gone, a link to the premium rules stands in.</summary>
    public void SwitchPremiumIcon(bool value)
    {
        // Only the plus goes; the block with the time left stays.
        Premium.SwitchIcon(value);
        AboutPremium.Active = !value;
    }

    protected override void Awake() => EventManager.StartListening(User.COMMAND, OnUserCommand);

    /// <summary>
    /// Catches up with the premium time whenever the bar is shown, without waiting for the next
    /// event.
    /// </summary>
    protected override void OnEnable() => ShowPremium(User.PremiumLeftText);

    /// <summary>
    /// Hiding the bar can cut a sweep short before the step that puts the light out, so it is put
    /// out here.
    /// </summary>
    protected override void OnDisable() => Light.Active = false;

    private static BalanceBlock Block(string name, string emblem, Style style, Action open) =>
        new BalanceBlock(emblem, style, MainUI.UnlessProfileOpen(open)).Named(name);

    private static void Open(int screenId, string action)
    {
        Statistic.LogEvent("Main", action);
        Navigator.Show(screenId, true);
    }

    /// <summary>
    /// PREMIUM_UPDATED brings the time left as its payload. COINS_UPDATED starts the light only in
    /// the coin shop and once User.IsFullLoad holds; elsewhere it changes nothing here.
    /// </summary>
    private void OnUserCommand(string? code, string? payload)
    {
        if (code == User.PREMIUM_UPDATED)
            ShowPremium(payload);
        else if (code == User.COINS_UPDATED && Navigator.currentScreen == BuyCoinsMenu.SCREEN_ID && User.IsFullLoad)
            Restart(ref _sweep, Sweep());
    }

    /// <summary>Without time left the block just says what it is.</summary>
    private void ShowPremium(string? timeLeft)
    {
        // Null and empty text both mean that no premium time is left.
        var isOver = string.IsNullOrEmpty(timeLeft);
        PremiumText.Text = isOver ? User.Translate["premium"] : timeLeft!;
        PremiumText.Color = isOver ? Palette.Mist : Palette.Brass;
        // Only the end of premium touches the background: while time is left, the sprite stays as
        // it was.
        if (isOver)
            MenusBackground.Sprite = ImagesCache.GetSprite("bg@4x");
        // The round-trip format with the invariant culture gives the same text whatever the
        // device's language.
        Avatar.SwitchPremium(User.PremiumTime.ToString("o", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Moves the light across the bar in 0.8 seconds, from the first point to the second. Halfway,
    /// at t = 0.5, it stands at (0, 25).
    /// </summary>
    private IEnumerator Sweep()
    {
        Light.Active = true;
        var (from, to) = (new Vector2(-400, -400), new Vector2(400, 450));
        yield return Tween(SweepTime, t => Light.LocalPosition = Ease.Lerp(from, to, t));
        Light.Active = false;
    }
}
