/*
 * Builds the options page once, in the constructor: name and picture, switches, stored accounts,
 * then the ID, cloud buttons and version. Containers and labels whose content depends on the user
 * stay empty here and are filled by FillAll at each showing. The language list is a separate
 * hidden layer beside the scrolled page, opened by SwitchLanguagesView.
 */
namespace Duvarlin.Client;

public sealed partial class OptionsMenu
{
    private readonly Label _version = Label(Style.Caption);
    private readonly Label _rid = Label(Style.Body).Left();
    /// <summary>
    /// Filled by FillAll when empty and emptied by OnDisable.
    /// </summary>
    private readonly Node _languagesContainer = Column().Padded(16);
    private readonly Node _tokensContainer = Column();
    /// <summary>
    /// Holds the heading together with _tokensContainer, so switching this one node off hides both
    /// when there is no other account to choose.
    /// </summary>
    private readonly Node _tokensList;

    public OptionsMenu()
    {
        var nameBox = new Box(Palette.Paper, 22).Tall(92).With(
            NameText.Named("NameText").Hinted("input_name"),
            Icon("icon_pencil", 40).Tinted(Palette.Grey).At(Anchor.Right, -24));
        // The switches already exist here, as property initializers run before the constructor's
        // body. The page and the shade share OnPointerDown, so a press on either closes the
        // language list and ends the typing.
        Add(
            Scroll(Column(
                Column(
                    nameBox,
                    FeltButton("change_avatar", ChangeAvatar).WithIcon(Icon("icon_portrait").Tinted(Palette.Brass))
                        .Named("ChangeAvatarButton").Tall(92)).Spaced(20).Padded(new Insets(Margin, 28, Margin, 16)),
                Column(Switches),
                _tokensList = Column(
                    Row(Translated(Style.Title, "choose_user").Tinted(Palette.Brass))
                        .Padded(new Insets(Margin, 36, Margin, 8)),
                    _tokensContainer),
                Column(
                    Card(Row(_rid.Grow(), CopyButton()).Spaced(16).Padded(new Insets(28, 0, 8, 0))).Tall(96),
                    _googleButton = FeltButton(null, SwitchGoogleAuth).Inactive(),
                    _appleButton = FeltButton(null, SwitchAppleAuth).Inactive(),
                    Translated(Style.Caption, "turn_on_icloud").Wrapped().Inactive(),
                    _version).Spaced(24).Padded(Margin)).OnPress(OnPointerDown)),
            Languages = new Box(Color.Black.WithAlpha(0.5f)).OnPress(OnPointerDown).Inactive().With(
                Sheet(_languagesContainer).Wide(520).Fit().At(Anchor.TopRight, -Margin, -24)));
    }

    /// <summary>
    /// The right padding of 80 keeps the text clear of the pencil, which takes 24 of margin and 40
    /// of width, 64 in all.
    /// </summary>
    public TextField NameText { get; } = new()
    {
        Font = Font.Bold,
        FontSize = 34,
        Color = Palette.Ebony,
        CharacterLimit = User.LongestName,
        Padding = new Insets(28, 0, 80, 0),
    };

    /// <summary>The language list, with the shade that it casts on the page.</summary>
    public Node Languages { get; }

    private static Button CopyButton() => Tappable(
        CopyId,
        Row(Icon("icon_copy", 40).Tinted(Palette.Brass), Translated(Style.Small, "copy").Tinted(Palette.Brass))
            .Spaced(10).Padded(20, 24)).Named("CopyButton");
}
