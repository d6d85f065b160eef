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

    /// <summary>Round a selected checker, in units of the board: its glow turns, and the screen is never still.</summary>
    private const float GlowReach = 50;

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
        // A point, where one may click; a checker that can only be borne off is dragged into the tray.
        var (slot, die) = player.Read(() => OfferedSteps.OrderBy(IsBearingOff).First());
        var (checker, tray) = player.Read(() => (CheckerOn(slot), TargetOf(slot, die)));
        var stack = player.Read(() => Pieces.Places.SlotCount(slot));
        if (IsBearingOff((slot, die)))
        {
            player.Drag(checker, tray);
        }
        else
        {
            Click(player, mouse, checker);
            player.Until(() => Ui.Curves.curves.Count > 0);
            var isSeen = player.Read(() => BoardWithoutGlow(player, slot));
            var look = screen.AwaitStillness(s_stillness, isSeen);
            player.PointAt(player.Read(() => DotOf(slot, die)));
            clicks.Time(() =>
            {
                mouse.SetButton(isDown: true);
                mouse.SetButton(isDown: false);
                XScreen.Await(() => screen.Likeness(look) < 1);
            });
        }
        player.Until(() => Pieces.Places.SlotCount(slot) < stack || !Controller.IsGameStart);
    }

    /// <summary>The dot at the end of the hint that leads from a slot that many pips on.</summary>
    private static Vector2 DotOf(int slot, int pips)
    {
        var from = BoardIndex.FromSlot(slot);
        var curve = Pieces.Places.activeStepList.IndexOf((byte)((from == BoardIndex.OwnBar ? -1 : from) + pips));
        return RealPlayer.MiddleOf(Ui.Curves.Children.Where(node => node.Name == "HintEnd").ElementAt(curve));
    }

    private static bool IsBearingOff((int Slot, int Die) step) =>
        BoardIndex.FromSlot(step.Slot) is var from && from != BoardIndex.OwnBar && from + step.Die >= BoardIndex.OwnTray;

    private static void Click(RealPlayer player, XMouse mouse, Vector2 point)
    {
        player.PointAt(point);
        mouse.SetButton(isDown: true);
        mouse.SetButton(isDown: false);
    }

    /// <summary>The board in the X server's pixels, less the turning glow of the checker on a slot.</summary>
    private static Func<int, int, bool> BoardWithoutGlow(RealPlayer player, int slot)
    {
        var OnX = player.OnX;
        var board = Pieces;
        var (low, high) = (OnX(board.ToScreen(board.Center - board.Size / 2)), OnX(board.ToScreen(board.Center + board.Size / 2)));
        var (min, max) = (Vector2.Min(low, high), Vector2.Max(low, high));
        var chip = Pieces.Places[BoardIndex.FromSlot(slot)].TopChip!;
        var glow = OnX(chip.ToScreen(chip.Center));
        var reach = Vector2.Distance(glow, OnX(chip.ToScreen(chip.Center + new Vector2(GlowReach, 0))));
        return (x, y) =>
        {
            var pixel = new Vector2(x, y);
            return pixel.X >= min.X && pixel.X <= max.X && pixel.Y >= min.Y && pixel.Y <= max.Y
                && Vector2.Distance(pixel, glow) > reach;
        };
    }
}
