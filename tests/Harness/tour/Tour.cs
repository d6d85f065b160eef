using Duvarlin.Client;
using Duvarlin.Desktop;

namespace Duvarlin.Tests;

/// <summary>
/// A walk through everything that the client can show, against the local server. It is made of legs that each begin
/// on the main menu; a leg goes from stop to stop and yields the name of each while it is on the screen.
/// </summary>
internal sealed partial class Tour : IDisposable
{
    private const float RestSeconds = 0.5f;

    private static readonly (string Name, Func<Tour, IEnumerable<string>> Stops)[] s_legs =
    [
        ("welcome", tour => tour.Welcome()),
        ("newcomer", tour => tour.Newcomer()),
        ("menus", tour => tour.Menus()),
        ("shops", tour => tour.Shops()),
        ("belongings", tour => tour.Belongings()),
        ("rankings", tour => tour.Rankings()),
        ("friends", tour => tour.Friends()),
        ("lobby", tour => tour.Lobby()),
        ("table", tour => tour.Table()),
        ("visit", tour => tour.Visit()),
        ("tournament", tour => tour.Tournament()),
        ("overlays", tour => tour.Overlays()),
    ];

    private Cast? _cast;

    public Tour(AppOptions? options = null, bool isRelayed = false)
    {
        Relay = isRelayed ? new Relay(Server) : null;
        App = App.NewOn(Server, options, Relay);
    }

    public static IEnumerable<string> Legs => s_legs.Select(leg => leg.Name);

    public TestServer Server { get; } = new(options => options with { HousePlayers = true });

    public Relay? Relay { get; }

    public App App { get; }

    private static long OwnId => long.Parse(User.UID!);

    private Cast Cast => _cast!;

    /// <summary>Walks the named legs, or all. Walk again for as long as wanted: the player is new only once.</summary>
    public IEnumerable<string> Walk(params string[] legs)
    {
        foreach (var (name, stops) in s_legs.Where(leg => legs.Length == 0 || legs.Contains(leg.Name)))
        {
            var isForNewPlayer = name is "welcome" or "newcomer";
            if (isForNewPlayer && _cast is not null)
                continue;
            if (name != "welcome")
                GoHome();
            if (!isForNewPlayer && _cast is null)
                BecomeVeteran();
            foreach (var stop in stops(this))
                yield return stop;
        }
    }

    public void Dispose()
    {
        using (Server)
        using (Relay)
            App.Dispose();
    }

    /// <summary>Lets the screen come to rest, and names the stop.</summary>
    private string At(string stop, float seconds = RestSeconds)
    {
        App.Wait(seconds);
        return stop;
    }

    /// <summary>Taps one control after the other.</summary>
    private void Tap(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            App.Tap(name);
            App.Wait(0.3f);
        }
    }

    private void Back()
    {
        App.Press(Key.Back);
        App.Wait(0.3f);
    }

    private void GoHome()
    {
        if (!User.IsFullLoad)
            Register();
        Navigator.HideDialog();
        MainUI.CloseProfile();
        MainUI.FooterMenu()!.OpenProfile();
        App.Find<MainMenu>().Descendants().OfType<ScrollView>().First().JumpTo(0);
        App.Step();
    }

    private void BecomeVeteran()
    {
        _cast = new Cast(Server, OwnId);
        // A fresh start drops the dozens of pop-ups that so much good fortune has queued.
        App.Restart();
        App.Until(() => User.IsFullLoad && Navigator.currentScreen == MainMenu.SCREEN_ID);
        App.Wait(RestSeconds);
        AwaitAwards();
        AwaitBanners();
    }

    private void AwaitBanners() => App.Until(() => App.All<Banner>().Count == 0);

    private void AwaitAwards() => App.Until(() => AchieveBonusQueue.Count == 0 && Collection.Count == 0, seconds: 60);

    /// <summary>Scrolls the list of that kind of row to the row.</summary>
    private void ScrollTo<TRow>(int row) where TRow : Node
    {
        App.Find<RowList<TRow>>().JumpTo(row * Kit.RowHeight);
        App.Step();
    }
}
