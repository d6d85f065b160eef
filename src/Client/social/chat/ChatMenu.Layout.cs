/*
 * Builds the node tree of the chat screen once, in the constructor, and keeps in read-only
 * properties the nodes that the class later fills and scrolls. A column holds the message list
 * with its hint, and under it the bar with the picture key, the field, the count of characters
 * left and the send key; the preview is added after it and starts inactive. The handlers given to
 * the nodes here are the way by which taps, typing and keyboard reports reach the class.
 */
namespace Duvarlin.Client;

public sealed partial class ChatMenu
{
    private const int BubblesPerScreen = 8;
    private const float KeySize = 76;

    private readonly Node _emptyHint = EmptyHint("icon_mail", "chat_empty");
    private readonly Image _previewPicture = new() { Mode = ImageMode.Fit };

    public ChatMenu()
    {
        TextInput = new TextField
        {
            Multiline = true,
            FontSize = 30,
            Color = Palette.Ebony,
            Padding = new Insets(24, 19),
            Intercept = OnInputKey,
        }.Hinted("message_hint");
        TextInput.Changed += OnInputChange;
        TextInput.KeyboardPreparing += OnKeyboardPrepare;
        TextInput.KeyboardShown += OnKeyboardShow;
        Frame = Scroll(ItemsContainer = Column().Spaced(16).Padded(0, 20)).OnPress(OnPointerDown);
        // Whole-number division: 20 bubbles give 2, while 5 give 0, which Math.Max raises to 1.
        // LoadOlder itself turns away a pull while an older page is awaited or the list is empty.
        var pull = new PullToLoad(
            Frame, isAtTop: true, () => Math.Max(1, ItemsContainer.Children.Count / BubblesPerScreen), LoadOlder);
        var price = Row(Icon("icon_coins", 22), ImagePrice = Label(Style.Caption.OnPaper with { Size = 20 }, "1"));
        var picture = Column(Icon("icon_picture", 46).Tinted(Palette.Ebony), price.Spaced(4)).Centered();
        var field = new Box(Color.White, KeySize / 2) { Outline = Palette.Grey.WithAlpha(0.35f) }.With(TextInput);
        var send = new Box(Palette.Accent, KeySize).With(Icon("icon_send", 42));
        Add(
            Column(
                Stack(_emptyHint, Frame, pull).Grow(),
                new Box(Palette.Paper).Blocking().With(Row(
                        Tappable(SendImage, picture).Sized(KeySize).Named("SendImageButton"),
                        field.Grow(),
                        MessageCount = Label(Style.Caption.OnPaper with { Size = 20 }).Sized(40, KeySize),
                        Tappable(SendMessage, send).Sized(KeySize).Named("SendMessageButton"))
                    .Spaced(10).Padded(16, 12).Aligned(Align.End))),
            Preview = new Box(Color.Black.WithAlpha(0.92f)).OnClick(ClosePreview).Named(nameof(Preview)).Inactive()
                .With(_previewPicture, Icon("icon_close").At(Anchor.TopRight, -Margin, -Margin)));
        // Comes after the tree is built, since it writes to both TextInput and MessageCount; the
        // count starts at 255.
        SetInput("");
        this.ListenWhileShown(User.COMMAND, OnUserAction);
    }

    /// <summary>The scrolling list.</summary>
    public ScrollView Frame { get; }

    public LinearLayout ItemsContainer { get; }
    public TextField TextInput { get; }
    public Label MessageCount { get; }
    public Label ImagePrice { get; }
    public Node Preview { get; }
}
