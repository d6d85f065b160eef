/*
 * Sends spoilt server lines to a running client on each screen and at stops of the tour, and
 * requires that it can still be led back to the menu. A test brings the client to a place, builds
 * a Siege on the relay, and hands Withstand the lines to inject; Withstand then makes the closing
 * checks. WaysToScreens maps the name of each screen to the action that enters it, and those names
 * are also the test cases.
 */
using Duvarlin.Client;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>
/// Whatever the server says, wherever the player is, the client goes on, lets him out, and keeps to its folder.
/// </summary>
public sealed class HostileLineTests
{
    private const int SamplesPerVisit = 50;
    private const string Table = "table";

    private static readonly Dictionary<string, Action<LiveTable>> s_screens = WaysToScreens();

    public static TheoryData<string, int> Screens => Seeded.Runs(s_screens.Keys);

    public static TheoryData<string, int> Legs => Seeded.Runs(Tour.Legs.Except(["welcome", "tournament"]));

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryLineIsOutlastedOnEveryScreen(string screen, int seed)
    {
        using var live = new LiveTable(seed, isRelayed: true);
        MakeFriends(live);
        var (app, enter) = (live.App, s_screens[screen]);
        var siege = new Siege(app, live.Relay!, live.Server.Url(""), Seeded.Chance(screen, seed));
        // The prefix covers both ways to the table, upright and sideways; these get 100 lines
        // already heard on each visit, the others 20.
        var ownLines = screen.StartsWith(Table, StringComparison.Ordinal) ? 100 : 20;

        siege.Withstand(() =>
        {
            // Each chunk is a visit of its own that starts from the main menu: 120 samples would
            // make visits of 50, 50 and 20.
            foreach (var samples in siege.Samples.Chunk(SamplesPerVisit))
            {
                app.ProveUnlocked();
                // The answers to entering are spoilt too, and they are recorded as they pass.
                // Heard draws on that record below, so entering has to come first.
                siege.Spoiling(() =>
                {
                    enter(live);
                    app.Step(10);
                });
                // Taken after entering, because a spoilt answer may have left the client on
                // another screen than the one asked for.
                var id = Navigator.currentScreen;
                foreach (var line in siege.Heard(ownLines).Concat(samples))
                {
                    // An injected line or a tap may have moved the client, so it is brought back
                    // before the next line.
                    if (Navigator.currentScreen != id)
                        enter(live);
                    siege.Inject(line);
                }
            }
        });
    }

    /// <summary>The tour's stops are the panels, previews and questions. The seed picks one on each leg.</summary>
    [Theory]
    [MemberData(nameof(Legs))]
    public void EveryLineIsOutlastedAtAStopOfTheTour(string leg, int seed)
    {
        const int MostStops = 16;
        using var tour = new Tour(isRelayed: true);
        var random = Seeded.Chance(leg, seed);
        // Next gives 0 to 15, so 1 to 16 stops are taken and the last one is where the lines
        // arrive. A shorter leg is walked to its end.
        _ = tour.Walk(leg).Take(random.Next(MostStops) + 1).Last();
        var siege = new Siege(tour.App, tour.Relay!, tour.Server.Url(""), random);

        siege.Withstand(() => Array.ForEach(siege.Samples, siege.Inject));
    }

    /// <summary>
    /// The order counts: Bob can only accept a request that has reached the server, hence the
    /// Settle between the two.
    /// </summary>
    private static void MakeFriends(LiveTable live)
    {
        var bob = live.Bob;
        live.Server.Run(world => world.Get<Avatars>().Set(world.Accounts.Get(bob.Id), Photo.Of(32, 32)));
        Connector.SendCommand("friend_request", JsonText.Id(bob.Id));
        live.App.Settle();
        bob.Send("friend_accept", new { id = User.UID }).Say(long.Parse(User.UID), "Hello");
        bob.PlayByHimself(games: int.MaxValue);
    }

    private static Dictionary<string, Action<LiveTable>> WaysToScreens()
    {
        var ways = new Dictionary<string, Action<LiveTable>>
        {
            ["splash"] = live => live.App.Restart(),
            ["log-in"] = _ => Connector.Reconnect(),
            ["welcome"] = _ => Navigator.Show(FirstUI.SCREEN_ID, false),
            ["terms"] = _ => Navigator.Show(TOSUI.SCREEN_ID, false),
            ["profile"] = live =>
            {
                Open(live, MainMenu.SCREEN_ID);
                Navigator.Instance.Profile.ShowUserInfo($"{live.Bob.Id}", Profile.FromFriends);
            },
            [Table] = live => Play(live, isSideways: false),
            [$"{Table}, sideways"] = live => Play(live, isSideways: true),
        };
        // A menu added to Menus gets its test case from here by itself. Its type needs a public
        // static SCREEN_ID; without one, the failure comes only when the screen is entered, since
        // the field is read inside the action.
        foreach (var menu in typeof(Menus).GetProperties().Where(menu => menu.PropertyType.Name.EndsWith("Menu")))
            ways[menu.Name] = live => Open(live, (int)menu.PropertyType.GetField("SCREEN_ID")!.GetValue(null)!);
        return ways;
    }

    /// <summary>
    /// The friend is set on all four before anything is shown, whichever menu is asked for. The
    /// chat has its own way in, which takes the friend as an argument.
    /// </summary>
    private static void Open(LiveTable live, int menu)
    {
        var friend = $"{live.Bob.Id}";
        SendCoinsMenu.UID = SendCoinsBar.UID = SendAssetsMenu.UID = SendCollectionMenu.UID = friend;
        Navigator.Show(MainUI.SCREEN_ID, true);
        if (menu == ChatMenu.SCREEN_ID)
            ChatMenu.Open(friend, "Bob");
        else
            Navigator.Show(menu, true);
    }

    // Not by presses, which would wait in vain for what a spoilt line has hidden.
    private static void Play(LiveTable live, bool isSideways)
    {
        GameController.Request(GameController.JOIN, JsonText.Id(live.Bob.Create(cube: true)));
        live.App.Turn(isSideways);
        Connector.SendCommand("ready");
        Connector.SendCommand("throw_off");
        live.App.Wait(8);
    }
}
