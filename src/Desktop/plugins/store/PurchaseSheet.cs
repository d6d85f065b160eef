/*
 * Builds a sheet at the bottom of the screen with the product, its price and two buttons, and
 * reports the outcome through one callback. The cancel button, a press on the felt behind and the
 * confirm button all end in Close, which passes true only for a confirmation. Nothing is paid
 * here: StorePlugin.Buy supplies the callback and starts the payment from it.
 */
using Duvarlin.Client;

namespace Duvarlin.Desktop;

/// <summary>The sandbox store's own screen, on which a purchase is confirmed or cancelled.</summary>
internal sealed class PurchaseSheet : Cover
{
    private readonly Action<bool> _answered;

    public PurchaseSheet(string title, string price, Action<bool> answered)
    {
        _answered = answered;
        // The amount comes out of the title's text: digits "5000" give 5000, while no digits, or a
        // number too large for a long, give 0.
        var coins = long.TryParse(Utils.OnlyDigitsString(title), out var number) ? number : 0;
        var sheet = Sheet(Column(
                Row(Icon("icon_bag", 44).Tinted(Palette.Felt), Translated(Style.Title.OnPaper, "store_sandbox"))
                    .Spaced(16),
                new Box(Palette.Ebony.WithAlpha(0.12f)).Tall(2),
                Row(
                    Icon("shop_coins_4", 132),
                    Column(
                        Label(Style.Heading.OnPaper, $"{Utils.FormatScore(coins)} {CoinsWord(coins)}").Left(),
                        Label(Style.Caption.OnPaper, App.ShareName).Left()).Grow(),
                    Label(Style.Heading.OnPaper, price)).Spaced(24),
                new Box(Palette.Brass.WithAlpha(0.4f), 18)
                    .With(Translated(Style.Small.OnPaper, "store_no_money").Fill(new Insets(20, 0))).Tall(72),
                Row(
                    PaperButton("store_cancel", Dismiss).Grow().Named("CancelPurchase"),
                    AffirmingButton("store_confirm", () => Close(isConfirmed: true)).Grow().Named("ConfirmPurchase"))
                .Spaced(24))
            .Spaced(24).Padded(36, 36));
        Add(
            Felt().With(new Box(Color.Black.WithAlpha(0.35f))).OnClick(Dismiss),
            sheet.At(Anchor.Bottom, y: Margin).Wide(800 - 2 * Margin).Fit());
    }

    protected override void Dismiss() => Close(isConfirmed: false);

    private static string CoinsWord(long coins) => User.Translate[Utils.Pluralize(coins, "coin1", "coin2", "coin3")];

    private void Close(bool isConfirmed)
    {
        // The sheet is told to go before the callback runs, so whatever the callback does, the
        // sheet is already on its way out.
        Destroy();
        _answered(isConfirmed);
    }
}
