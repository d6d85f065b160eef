using Duvarlin.Client;
using Duvarlin.Desktop;
using Duvarlin.Tests;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Bench;

/// <summary>
/// The real window and its loop on the main menu: the frames that it draws unasked, and the time from each button's
/// first press in the X server until the X server's screen shows it. Then at the table against the house: from the
/// press on a point, after a click on a checker, until the screen shows the checker on its way.
/// </summary>
internal sealed class Presses : IBenchmark
{
    private static readonly string[] s_buttons =
    [
        "QuickButton", "TournamentsButton", "NewsButton", "FriendsButton", "InventoryButton", "ChartsButton",
        "AchievementsButton", "OptionsButton", "RulesButton", "OpenButton", "PrivateButton", "PlayButton",
    ];

    private static readonly TimeSpan s_stillness = TimeSpan.FromSeconds(0.2);
    private static readonly TimeSpan s_rest = TimeSpan.FromSeconds(5);
    private static readonly double s_frame = 1000.0 / Time.StepsPerSecond;

    /// <summary>Clicks on points to time; a game against the house has about as many steps.</summary>
    private const int BoardClicks = 30;

    /// <summary>A dot by the turning glow of its checker is never still: its step is dragged instead.</summary>
    private const int StillnessTries = 10;

    public IEnumerable<Figure> Run()
    {
        using var game = new WindowedGame(new PlayOptions(Launched.KnownPlayer(), (1080, 1920), false, Config: null));
        using var finished = new CancellationTokenSource();
        var player = new RealPlayer(game);
        var playing = Task.Run(() => Play(player, game.Window));
        _ = playing.ContinueWith(_ => finished.Cancel());
        game.Run(finished.Token);
        return playing.Result;
    }

    private static Figure[] Play(RealPlayer player, SdlWindow window)
    {
        using var screen = new XScreen();
        using var mouse = new XMouse();
        player.Until(() => User.IsFullLoad && Navigator.currentScreen == MainMenu.SCREEN_ID);
        screen.AwaitStillness(5 * s_stillness);
        var before = window.FramesShown;
        Thread.Sleep(s_rest);
        var unasked = window.FramesShown - before;

        var presses = new Timings();
        foreach (var button in s_buttons)
        {
            player.PointAt(player.Read(() => RealPlayer.MiddleOf(RealPlayer.Find(button)!)));
            var look = screen.AwaitStillness(s_stillness);
            presses.Time(() =>
            {
                mouse.SetButton(isDown: true);
                XScreen.Await(() => screen.Likeness(look) < 1);
            });

            // Let go beside the button, so that the menu stays.
            player.PointAt(Vector2.One);
            mouse.SetButton(isDown: false);
        }

        var clicks = ClickThroughAGame(player, screen, mouse);
        return
        [
            new("main menu at rest, frames drawn", unasked, "", Budget: 0, Floor: 0),
            new("press to the frame that shows it, median", presses.Median / s_frame, "frames"),
            new("press to the frame that shows it, worst", presses.Worst / s_frame, "frames", Budget: 2),
            new("board: a point's click to the frame that moves, median", clicks.Median / s_frame, "frames"),
            new("board: a point's click to the frame that moves, worst", clicks.Worst / s_frame, "frames", Budget: 2),
        ];
    }

    /// <summary>Plays against the house, each step a click on the checker and a click on its point.</summary>
    private static Timings ClickThroughAGame(RealPlayer player, XScreen screen, XMouse mouse)
    {
        player.Situation = () => Situation;
        player.Click("QuickButton");
        player.Click("ReadyButton");
        player.Until(() => Controller.IsGameStart);
        var clicks = new Timings();
        while (clicks.Count < BoardClicks && player.Read(() => Controller.IsGameStart))
        {
            player.Until(() => !Controller.IsGameStart || (IsAtRest && (CanThrow || CanStep)) || IsAskedToDouble);
            if (player.Read(() => IsAskedToDouble))
                player.Click("DialogButton1");
            else if (player.Read(() => CanThrow))
                Throw(player);
            else if (player.Read(() => CanStep))
                Step(player, screen, mouse, clicks);
        }
        return clicks;
    }

    private static bool IsAskedToDouble => Navigator.Instance.Dialog.Active && !Ui.ReceivesTouches;

    private static void Throw(RealPlayer player)
    {
        var cup = player.Read(() => Ui.DiceDropper.ScreenPosition);
        player.Drag(cup, cup + new Vector2(20, 60));
        player.Until(() => !CanThrow);
    }

    private static void Step(RealPlayer player, XScreen screen, XMouse mouse, Timings clicks)
    {
        // A point, where one may click, far from the checker's turning glow; a checker is dragged into the tray.
        var (slot, die) =
            player.Read(() => OfferedSteps.OrderBy(IsBearingOff).ThenByDescending(step => step.Die).First());
        var stack = player.Read(() => Pieces.Places.SlotCount(slot));
        if (IsBearingOff((slot, die)) || !TryClickThrough(player, screen, mouse, clicks, slot, die))
            player.Drag(player.Read(() => CheckerOn(slot)), player.Read(() => TargetOf(slot, die)));
        player.Until(() => Pieces.Places.SlotCount(slot) < stack || !Controller.IsGameStart);
    }

    /// <summary>Clicks the checker, then its hint's dot, and times its going; false if the dot never rests.</summary>
    private static bool TryClickThrough(
        RealPlayer player, XScreen screen, XMouse mouse, Timings clicks, int slot, int die)
    {
        Click(player, mouse, player.Read(() => CheckerOn(slot)));
        player.Until(() => Ui.Curves.curves.Count > 0);

        // The hint's dot goes in the frame in which the checker sets off.
        var dot = player.Read(() => DotOf(slot, die));
        var onX = player.Read(() => player.OnX(dot));
        var reach = (int)player.Read(() => Vector2.Distance(onX, player.OnX(dot + DotRadius)));
        var look = screen.LookRound(onX, reach);
        for (var tries = 0; ; tries++)
        {
            Thread.Sleep(s_stillness);
            var now = screen.LookRound(onX, reach);
            if (now.AsSpan().SequenceEqual(look))
                break;
            if (tries == StillnessTries)
            {
                Click(player, mouse, player.Read(() => CheckerOn(slot)));
                return false;
            }
            look = now;
        }

        player.PointAt(dot);
        clicks.Time(() =>
        {
            mouse.SetButton(isDown: true);
            mouse.SetButton(isDown: false);
            XScreen.Await(() => !screen.LookRound(onX, reach).AsSpan().SequenceEqual(look));
        });
        return true;
    }

    /// <summary>The dot at the end of the hint that leads from a slot that many pips on.</summary>
    private static Vector2 DotOf(int slot, int pips)
    {
        var from = BoardIndex.FromSlot(slot);
        var to = (from == BoardIndex.OwnBar ? -1 : from) + pips;
        var curve = Pieces.Places.activeStepList.IndexOf((byte)to);
        if (curve < 0)
        {
            throw new InvalidOperationException(
                $"No hint from {from} to {to}: {string.Join(' ', Pieces.Places.activeStepList)}; {Situation}");
        }
        return RealPlayer.MiddleOf(Ui.Curves.Children.Where(node => node.Name == "HintEnd").ElementAt(curve));
    }

    private static bool IsBearingOff((int Slot, int Die) step) =>
        BoardIndex.FromSlot(step.Slot) is var from && from != BoardIndex.OwnBar
        && from + step.Die >= BoardIndex.OwnTray;

    private static void Click(RealPlayer player, XMouse mouse, Vector2 point)
    {
        player.PointAt(point);
        mouse.SetButton(isDown: true);
        mouse.SetButton(isDown: false);
    }

    /// <summary>From the middle of a hint's dot to its edge, on the device's screen.</summary>
    private static Vector2 DotRadius =>
        Ui.Curves.ToScreen(new Vector2(BezierLines.BeadRadius, 0)) - Ui.Curves.ToScreen(Vector2.Zero);
}
