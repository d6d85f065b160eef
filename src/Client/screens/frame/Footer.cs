namespace Duvarlin.Client;

/// <summary>The tab bar at the bottom of the main screen, with a marker that slides to the chosen tab.</summary>
public sealed class Footer : Box
{
    public const float Height = 130;

    private const float MoveTime = 0.12f;

    // Off the edge, so that the marker never seems to lie on the text that scrolls away under the bar.
    private const float MarkerDrop = 6;

    private readonly Tab[] _tabs;
    private Routine? _slide;
    private int _chosen;

    public Footer() : base(Palette.Paper)
    {
        _tabs =
        [
            new Tab("icon_profile", "profile", OpenProfile).Named("ProfileButton")
                .With(Icon = Dot(22).At(Anchor.Top, 32, -18).Inactive()),
            new Tab("icon_list", "open_games", OpenOpens).Named("OpenButton"),
            new Tab("icon_lock", "private_games", OpenPrivate).Named("PrivateButton"),
            new Tab("icon_add", "create_game", CreateGame).Named("PlayButton"),
        ];
        this.AlongBottom(Height).Blocking().With(
            Picture("shade_up").AlongTop(16, below: -16),
            Row(_tabs).Aligned(Align.Stretch),
            Highligher = new Box(Palette.Accent, 3).Sized(140, 6).At(Anchor.Top, y: -MarkerDrop));
        _tabs[0].Mark(true);
    }

    /// <summary>The mark of an unread message.</summary>
    public Node Icon { get; }

    /// <summary>Stands on the tab last chosen; a menu that is reached another way does not move it.</summary>
    public Node Highligher { get; }

    public void OpenProfile() => Open(0, MainMenu.SCREEN_ID, "Open Main");

    public void OpenOpens() => Open(1, OpensMenu.SCREEN_ID, "Open Opens");

    public void OpenPrivate() => Open(2, PrivatesMenu.SCREEN_ID, "Open Privates");

    public void CreateGame() => Open(3, CreateMenu.SCREEN_ID, "Open CreateGame");

    // A slide ends wherever it is when the bar is hidden.
    protected override void OnEnable() => PlaceMarker(MiddleOf(_chosen));

    private void Open(int tab, int screenId, string action)
    {
        if (MainUI.CloseProfile())
            return;
        ChatMenu.UID = "";
        Statistic.LogEvent("Footer", action);
        Navigator.Show(screenId, true);
        _chosen = tab;
        foreach (var (index, each) in _tabs.Index())
            each.Mark(index == tab);
        var from = Highligher.AnchorMin.X;
        Restart(ref _slide, Tween(MoveTime, t => PlaceMarker(Ease.Lerp(from, MiddleOf(tab), Ease.Out(t) * t))));
    }

    private float MiddleOf(int tab) => (tab + 0.5f) / _tabs.Length;

    private void PlaceMarker(float share) => Highligher.AnchorMin = Highligher.AnchorMax = new Vector2(share, 1);
}
