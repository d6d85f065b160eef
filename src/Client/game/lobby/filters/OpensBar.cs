/*
 * Shows which options and stakes the open games are filtered by, and opens the filter menu from
 * the button or a tap on a summary. The lights and the text read the settings again whenever they
 * are shown, so changes made in the filter menu appear on return.
 */
namespace Duvarlin.Client;

/// <summary>The bar above the open games: a summary of the filters, and the way to change them.</summary>
public sealed class OpensBar : Node
{
    public const int SCREEN_ID = 608;

    private const float LineHeight = 76;

    public OpensBar() => Add(Column(
            Row(LineHeight, Summary(Filter.Types), Summary(Filter.Speeds), Summary(Filter.Doubles)).Spaced(16),
            Row(
                LineHeight,
                Icon("icon_points", 52),
                BetText = Label(Style.Heading).Tinted(Palette.Brass).Left().Grow(),
                FeltButton("filtres", OpenFiltres).WithIcon(Icon("icon_sliders", 40))
                    .Named("FiltersButton").Wide(280).Tall(LineHeight)).Spaced(16))
        .Spaced(12).Padded(Margin, 0).Justified(Align.Center));

    public Label BetText { get; }

    public static void OpenFiltres()
    {
        Statistic.LogEvent("Opens", "Open filtres");
        Navigator.Show(FiltresMenu.SCREEN_ID, true);
    }

    protected override void OnEnable() => BetText.Text = StakeRange.Text;

    /// <summary>
    /// The lights only display; a tap anywhere on the card opens the menu instead of switching an
    /// option.
    /// </summary>
    private static Node Summary(Filter filter) =>
        Card(Row(Light(filter, filter.First), Light(filter, filter.Second)).Spaced(36).Centered())
            .Tall(LineHeight).Wide(0).Grow().OnClick(OpenFiltres);

    /// <summary>
    /// The handler runs at each showing, not here; an allowed option gets its button picture, any
    /// other its plain icon tinted with Hairline.
    /// </summary>
    private static Image Light(Filter filter, GameOption option)
    {
        var image = new Image { Mode = ImageMode.Fit }.Sized(48);
        image.Shown += () => (image.Sprite, image.Color) = filter.Allows(option)
            ? (option.ButtonIcon, Color.White)
            : (option.Icon, Palette.Hairline);
        return image;
    }
}
