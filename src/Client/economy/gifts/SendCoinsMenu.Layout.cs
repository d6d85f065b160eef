/*
 * Builds the coin gift screen: an amount field and a slider over a marked scale, the balance, and
 * the send button. The constructor creates both controls first, lays them out, then connects their
 * events, so that typing goes to ChangeText and sliding to CorrectSlider. Both work on the same
 * amount.
 */
namespace Duvarlin.Client;

public sealed partial class SendCoinsMenu
{
    /// <summary>
    /// Equal ratios give equal gaps on the logarithmic scale, so the marks fall at 0, 0.25, 0.5,
    /// 0.75 and 1.
    /// </summary>
    private static readonly int[] s_scaleMarks = [1, 10, 100, 1000, MostCoins];

    public SendCoinsMenu()
    {
        CoinInput = new TextField
        {
            Numeric = true,
            CharacterLimit = 6,
            Font = Font.Bold,
            FontSize = 64,
            Color = Palette.Ebony,
            Align = TextAlign.Center,
        }.Named("CoinInput");
        Slider = Kit.Slider().Named("Slider");
        Slider.Max = SliderSteps;

        // The blank space of 88 matches the coin icon's width and keeps the field in the middle.
        var amount = Column(
            Translated(Style.Heading, "choose_for_gift"),
            Row(
                Icon("icon_coins", 88),
                new Box(Palette.Paper, 22) { Shadow = 8 }.Sized(320, 108).With(CoinInput.Fill(new Insets(16, 0))),
                Space(88)).Spaced(20).Centered(),
            Column(Slider, Stack([.. s_scaleMarks.Select(ScaleMark)]).Tall(32)).Padded(36, 0));
        var balance = Row(
            Translated(Style.Body, "your_balance").Left().Grow(),
            BalanceText = Label(Style.Title with { Color = Palette.Brass }),
            Icon("icon_coins", 44),
            IconButton(Icon("button_plus", 48), BuyCoins, 72).Named("BuyCoinsButton"));

        Add(Scroll(Column(
                Card(amount.Spaced(28).Padded(Margin, 36)),
                Card(balance.Spaced(14).Padded(new Insets(Margin, 0))).Tall(104),
                PrimaryButton("make_gift", SendCoins).WithIcon(Icon("icon_gift")).Tall(112).Named("MakeGiftButton"),
                Translated(Style.Caption, "gift_info").Wrapped())
            .Spaced(28).Padded(Margin, Margin)));

        CoinInput.Changed += ChangeText;
        // The cast matters, as integer division would give 0 below the last step. Step 500 becomes
        // 0.5, which is 100 coins.
        Slider.Changed += step => CorrectSlider((float)step / SliderSteps);
        // While the drag flag is set, ChangeText returns early, so text written by the slider
        // can't move the slider back.
        Slider.DragStarted += _ => SwitchSliderAction(true);
        Slider.DragEnded += _ => SwitchSliderAction(false);
    }

    public TextField CoinInput { get; }
    public Slider Slider { get; }
    public Label BalanceText { get; }

    private static Node ScaleMark(int coins)
    {
        var mark = Label(Style.Caption, Utils.FormatScore(coins)).Sized(110, 32);
        // This inverts CorrectSlider's power, so a mark stands at the share that yields its
        // amount: 1000 coins at 0.75.
        mark.AnchorMin = mark.AnchorMax = new Vector2(MathF.Log(coins, MostCoins), 0.5f);
        return mark;
    }
}
