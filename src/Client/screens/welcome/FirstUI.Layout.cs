/*
 * Builds the welcome screen's tree: a backdrop, a column with the avatar, the name box, the
 * captcha card and the buttons, and the list of stored users. The card and the list start
 * inactive, and the server's answers in OnAuth switch them on. The properties below are the
 * handles through which the other methods reach these controls.
 */
namespace Duvarlin.Client;

public sealed partial class FirstUI
{
    /// <summary>
    /// Shared by the name box and the captcha box, which keeps them equally tall.
    /// </summary>
    private const float BoxHeight = 100;

    public FirstUI()
    {
        this.OnPress(OnPointerDown).With(
            new BoardBackdrop(pointLength: 130),
            new Shrinking(Column(
                    Translated(Style.Display, "welcome_title"),
                    Space(8),
                    Row(Tappable(ChangeAvatar, Column(
                            Avatar = new AvatarController(260),
                            Translated(Style.Body with { Color = Palette.Brass }, "load_avatar"))
                        .Spaced(24).Centered()).Named("AvatarButton")).Centered(),
                    Space(8),
                    Translated(Style.Body with { Color = Palette.Mist }, "welcome_hint").Wrapped(),
                    new Box(Palette.Paper, 22).Tall(BoxHeight)
                        .With(NameText = Field(nameof(NameText), "input_name")),
                    Captcha = CaptchaCard().Inactive(),
                    PrimaryButton("continue", Done).Named("DoneButton"),
                    Tappable(OpenTOS, Translated(Style.Caption with { Size = 28 }, "tos")).Tall(72).Named("TOSButton"))
                .Spaced(24).Padded(2 * Margin, Margin).Justified(Align.Center)),
            UserList = new UsersList().Inactive());
        // Must follow the building of the tree, because NameText is assigned there and Listen
        // subscribes to its events.
        Listen();
    }

    public AvatarController Avatar { get; }
    public TextField NameText { get; }
    public Node Captcha { get; }
    /// <summary>
    /// This and CaptchaText have initializers, so they exist before the constructor's body calls
    /// CaptchaCard, which places them.
    /// </summary>
    public Image CaptchaImage { get; } = new() { Mode = ImageMode.Fit };
    public TextField CaptchaText { get; } = Field(nameof(CaptchaText), "input_code");
    public UsersList UserList { get; }

    private static TextField Field(string name, string hintKey) =>
        new TextField { Font = Font.Bold, FontSize = 34, Color = Palette.Ebony, Padding = new Insets(28, 0) }
            .Named(name).Hinted(hintKey);

    private Node CaptchaCard() => Card(Column(
        Row(CaptchaImage.Tall(130).Grow(), IconButton(Icon("icon_refresh"), RefreshCaptcha).Named("RefreshButton")),
        new Box(Palette.Paper, 22).With(CaptchaText).Tall(BoxHeight)).Spaced(16).Padded(20, 20));
}
