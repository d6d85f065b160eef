/*
 * Builds the whole tree of screens and overlays once, in the constructor, and keeps a typed
 * property for most of them. The splash screen is the only full screen that starts active; the
 * others wait inactive until switched on. A table from screen id to node covers the five full
 * screens, not the overlays.
 */
namespace Duvarlin.Client;

public sealed partial class Navigator
{
    private readonly Dictionary<int, Node> _roots;

    public Navigator()
    {
        // Set before the children are built, so code reached from their constructors finds the
        // instance. A property below is still null until its own line has run.
        _instance = this;
        // Raise only sets Active, so an overlay keeps the place among the children that it gets
        // here.
        Add(
            SplashScreen = new SplashUI(),
            MainSreen = new MainUI().Inactive(),
            FirstScreen = new FirstUI().Inactive(),
            TOSScreen = new TOSUI().Inactive(),
            new Node().Named(Browser.LayerName),
            GameScreen = new GameUI().Inactive(),
            Marks = new MarksController().Inactive(),
            RateController = new RateApp().Inactive(),
            new AchieveBonusQueue(),
            AchieveController = new Achieve().Inactive(),
            BonusController = new Bonus().Inactive(),
            CollectionController = new Collection().Inactive(),
            RewardController = new Reward().Inactive(),
            NetLoader = new NetLoader().Inactive(),
            Loader = new Loader().Inactive(),
            Dialog = new Dialog().Inactive(),
            Notification = new Notify().At(Anchor.Bottom, y: -Notify.RestDepth));
        // Filled after Add, because it copies the property values, which would be null earlier.
        // Two equal ids would silently leave only the later screen.
        _roots = new Dictionary<int, Node>
        {
            [MainUI.SCREEN_ID] = MainSreen,
            [FirstUI.SCREEN_ID] = FirstScreen,
            [TOSUI.SCREEN_ID] = TOSScreen,
            [GameUI.SCREEN_ID] = GameScreen,
            [SplashUI.SCREEN_ID] = SplashScreen,
        };
    }

    public SplashUI SplashScreen { get; }
    public MainUI MainSreen { get; }
    public FirstUI FirstScreen { get; }
    public TOSUI TOSScreen { get; }
    public GameUI GameScreen { get; }
    public MarksController Marks { get; }
    public RateApp RateController { get; }
    public Achieve AchieveController { get; }
    public Bonus BonusController { get; }
    public Collection CollectionController { get; }
    public Reward RewardController { get; }
    public NetLoader NetLoader { get; }
    public Loader Loader { get; }
    public Dialog Dialog { get; }
    public Notify Notification { get; }

    public Menus Menus => MainSreen.Menus;

    public Profile Profile => MainSreen.Profile;

    public Node Logo => MainSreen.Header.Logo;
}
