/*
 * Builds the whole node tree of the table in the constructor and exposes the widgets that the
 * other parts of the class work with. The controller and the board are made first, because seats,
 * buttons and gestures are wired to them. After the tree come the console commands and the
 * listeners that close popups, light hint curves and handle the back key. Most positions are left
 * open here: the orientation code sets them when the screen is enabled and whenever its size
 * changes.
 */
namespace Duvarlin.Client;

public sealed partial class GameUI
{
    /// <summary>
    /// The depth of the strip that the trays take from the screen's edge. PlaceBoard moves the
    /// board's centre inwards by this plus half the board's side.
    /// </summary>
    private const float TraysHeight = 96;

    /// <summary>
    /// Kept apart from the board so that it can turn with the trays while the board stays upright.
    /// </summary>
    private readonly Node _boardShade;
    private readonly Node _boardArea;
    /// <summary>
    /// Holds the Ready button, the notices and the popups, and gets the same position as the board,
    /// so they stay centred on it either way the device is held.
    /// </summary>
    private readonly Node _aboveBoard;
    private readonly Node _outs;
    private readonly Image _outsImage;
    /// <summary>
    /// Has no size until the layout gives it one.
    /// </summary>
    private readonly Node _tourTexts;
    private readonly Label _obsCount;

    public GameUI()
    {
        // The controller receives this screen before any widget exists, so its constructor must
        // not use them. The board needs the controller in turn, which fixes the order of these two
        // lines.
        gameController = new GameController(this);
        board = new Board(gameController);
        Seats = [NewSeat(0), NewSeat(1)];
        // Carries the background and takes presses around the board, which close the popups; a
        // double tap makes a step.
        var felt = new Box(Palette.DeepFelt).OnPress(OnPointerDown);
        TapEvents.Attach(felt, onDoubleTap: GameController.MakeStep);
        // Arguments are evaluated from top to bottom, and some widgets are handed to later ones:
        // WinScore takes Bank, so creating it above Bank would pass null. Keep this in mind when
        // reordering the children, along with the note on the controller below.
        Add(
            felt.With(BackgroundImage = new Image()),
            _boardShade = Stack(Picture("shade_up").AlongTop(18, below: -18)).Sized(Board.Side),
            _outs = Stack(_outsImage = new Image(), board.Outs).Sized(Board.Side, TraysHeight).At(Anchor.Bottom),
            _boardArea = Stack(BoardImage = new Image(), board).Sized(Board.Side),

            Seats[0],
            Seats[1],
            Bank = new Bank(),
            StatusBar = new StatusBar(ShowTip).Inactive(),
            ExitButton = IconButton(BackButtonImage = new Image(), ExitGame).At(Anchor.TopLeft).Named("ExitButton"),
            Balance = Row(Icon("icon_points", 28), BalanceText = Label(Style.Small with { Size = 23 })).Spaced(8),
            ObserversButton = Tappable(ShowObservers,
                    Row(Icon("observers_icon@2x", 32), _obsCount = Label(Style.Small)).Spaced(4).Centered())
                .Sized(64, 36).Named("ObserversButton"),
            _tourTexts = Column(
                    TourStageText = Label(Style.Caption).Wrapped().Grow(),
                    TourScoreText = new Label { Font = Font.Bold, FontSize = 26, MinFontSize = 13, Rich = true }
                    .Wrapped().Grow())
                .Sized(0),

            SoundsButton = new TableButton(SwitchSounds).Named("SoundsButton"),
            AutoButton = new TableButton(SwitchAuto).Named("AutoButton"),
            DoubleButton = new TableButton(DoublePoints).Showing("x2", 60, 44).Named("DoubleButton"),
            UndoButton = new TableButton(UndoMove).Showing("undo", 48, 48).Named("UndoButton"),
            DaveCube = new Dave().Inactive(),

            Surrender = new Surrender(Seats),
            WinScore = new WinScore(Bank, Seats),
            Rating = new Box(Palette.DeepFelt.WithAlpha(0.88f), 100) { Outline = Palette.Brass }.Sized(0).With(
                RatingText = new Label { Font = Font.Bold, FontSize = 58, MinFontSize = 2, Color = Palette.Brass }),

            _aboveBoard = Stack(
                ReadyButton = PrimaryButton("ready", gameController.Ready).Sized(380, 116).Named("ReadyButton"),
                WaitText = new Box(Palette.DeepFelt.WithAlpha(0.92f), 28).Sized(560, 130)
                    .With(Translated(Style.Body, "tour_wait").Wrapped().Fill(20)),
                TourNotify = new Notify(),
                Smiles = new SendSmile(),
                InviteList = new Invite(),
                ObserversWindow = new Observers(OpenProfile)).Sized(Board.Side),
            ProfileWindow = new Profile().Inactive(),

            // Last, so that everything it drives has been enabled before it.
            gameController);

        RegisterConsoleCommands();
        // The board and the dice dropper report presses of their own, apart from those on the
        // felt, so each is connected to the closing of popups separately.
        board.Pressed += OnPointerDown;
        DiceDropper.OnPress(PopupsClose);
        // Both subscriptions hold only while the screen is shown, so a hidden table does not react
        // to the back key.
        this.ListenWhileShown(Chip.COMMAND, OnShowLine);
        this.ListenWhileShown(Navigator.COMMAND, Navigator.BACK, OnBack);
    }

    public GameController gameController { get; }
    public Board board { get; }
    public Image BackgroundImage { get; }
    public Image BoardImage { get; }

    /// <summary>By the server's seat number, wherever on the screen each one stands.</summary>
    public IReadOnlyList<Seat> Seats { get; }

    public Bank Bank { get; }
    public WinScore WinScore { get; }
    public Dave DaveCube { get; }
    public StatusBar StatusBar { get; }
    public Surrender Surrender { get; }
    /// <summary>
    /// Built with zero size; the rating animation sets its size, place and transparency each time
    /// it is shown.
    /// </summary>
    public Node Rating { get; }
    public Label RatingText { get; }
    public Node Balance { get; }
    public Label BalanceText { get; }

    public Button ExitButton { get; }
    public Image BackButtonImage { get; }
    public Button ReadyButton { get; }
    public Button ObserversButton { get; }
    public TableButton SoundsButton { get; }
    public TableButton AutoButton { get; }
    public TableButton DoubleButton { get; }
    public TableButton UndoButton { get; }

    public Node WaitText { get; }
    public Notify TourNotify { get; }
    public Label TourStageText { get; }
    public Label TourScoreText { get; }

    public SendSmile Smiles { get; }
    public Invite InviteList { get; }
    public Observers ObserversWindow { get; }
    public Profile ProfileWindow { get; }

    public Dices Dices => board.Dices;

    public DiceDropper DiceDropper => board.DiceDropper;

    public BezierLines Curves => board.Curves;

    /// <summary>
    /// Each seat's callback keeps its own index, the server's seat number, so it stays right when
    /// the avatars swap places on the screen.
    /// </summary>
    private Seat NewSeat(int index) => new(index, () => gameController.ShowInfo(index), ShowInviteList);
}
