/*
 * Builds the password pad: a dimmed backdrop that closes it, four digit boxes, and a keypad of ten
 * digits with a close and an erase key. The boxes come from a field initializer, so they exist
 * before the constructor lays them out. The keys hold no state of their own and call SetDigit,
 * ClearDigit or Close; ShowCode then draws the new code into the boxes through the shared _fields.
 */
using System.Globalization;

namespace Duvarlin.Client;

public sealed partial class PasswordPanel
{
    private const float KeyHeight = 104;
    private const float KeyGap = 16;

    private static readonly Color s_rim = Color.Black.WithAlpha(0.14f);

    /// <summary>
    /// Pairs each box with its label because ShowCode changes both: the outline marks the next box
    /// to fill, the label holds its digit.
    /// </summary>
    private readonly (Box Box, Label Digit)[] _fields = [.. Enumerable.Range(0, Digits).Select(_ => Field())];

    public PasswordPanel() => Add(
        new Box(Color.Black.WithAlpha(0.6f)).OnClick(Close),
        Sheet(Column(
                Translated(Style.Heading.OnPaper, "input_password").Tall(60),
                Row([.. _fields.Select(each => each.Box)]).Spaced(20).Centered().Tall(150),
                Keys(DigitKey(1), DigitKey(2), DigitKey(3)),
                Keys(DigitKey(4), DigitKey(5), DigitKey(6)),
                Keys(DigitKey(7), DigitKey(8), DigitKey(9)),
                Keys(
                    IconKey("CloseKey", "icon_close", Close),
                    DigitKey(0),
                    IconKey("DeleteKey", "icon_erase", ClearDigit)))
            .Spaced(KeyGap).Padded(40, 40)).Wide(600).At(Anchor.Center).Fit().Named("Pad"));

    private static (Box, Label) Field()
    {
        var digit = Label(Style.Display.OnPaper);
        return (new Box(Color.White, 18) { OutlineWidth = 4 }.With(digit).Sized(96, 112), digit);
    }

    private static Node Keys(params ReadOnlySpan<Node> keys) => Row(keys).Spaced(KeyGap);

    private static Button IconKey(string name, string icon, Action action) =>
        Tappable(action, Icon(icon, 56).Tinted(Palette.Grey)).Tall(KeyHeight).Wide(0).Grow().Named(name);

    private BigButton DigitKey(int value)
    {
        var key = new BigButton("btn_paper", Style.Display.OnPaper with { Size = 48 }, null, () => SetDigit(value));
        key.Label.Text = value.ToString(CultureInfo.InvariantCulture);
        _ = new PressTextColor(key, key.Label, Palette.Accent, Palette.Ebony);
        return key.Tall(KeyHeight).Wide(0).Grow().Named($"Key{value}");
    }
}
