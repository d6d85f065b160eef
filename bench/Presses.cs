using System.Diagnostics;
using Duvarlin.Client;
using Duvarlin.Desktop;
using Duvarlin.Tests;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Bench;

/// <summary>
/// The real window and its loop on the main menu: the frames that it draws unasked, and the time from each button's
/// first press in the X server until the X server's screen shows it. Then at the table against the house: from the
/// press on a point, after a click on a checker, until the screen shows the checker on its way; and from each small
/// motion of a drag until the screen shows the checker under the pointer again.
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

    /// <summary>The first steps of the game are dragged, each in that many timed motions of that many pixels.</summary>
    private const int DraggedSteps = 4;
    private const int DragMotions = 12;
    private const float MotionPixels = 6;

    /// <summary>Motions within a tap's reach, which a press may take for a tap: not timed.</summary>
    private const int MotionsToBecomeADrag = 3;

    // Of the pixels of a disc a little smaller than the checker: a checker one motion behind leaves a quarter unlike.
    private const double UnderThePointer = 0.9;

    // Waited longer, a lagging drag would outlast the turn's timer and lose the game that the clicks are timed in.
    private static readonly TimeSpan s_sightPatience = TimeSpan.FromSeconds(0.25);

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

        var (clicks, drags) = PlayAGame(player, screen, mouse);
        return
        [
            new("main menu at rest, frames drawn", unasked, "", Budget: 0, Floor: 0),
            new("press to the frame that shows it, median", presses.Median / s_frame, "frames"),
            new("press to the frame that shows it, worst", presses.Worst / s_frame, "frames", Budget: 2),
            new("board: a point's click to the frame that moves, median", clicks.Median / s_frame, "frames"),
            new("board: a point's click to the frame that moves, worst", clicks.Worst / s_frame, "frames", Budget: 2),
            new(DragLine + ", median", drags.Median / s_frame, "frames"),
            new(DragLine + ", worst", drags.Worst / s_frame, "frames", Budget: 2),
            new(DragLine + ", not in 15 frames", drags.NeverEnded, $"of {drags.Count}", Budget: 0),
        ];
    }

    private const string DragLine = "board: a drag's motion to the frame that shows the checker under the pointer";

    /// <summary>
    /// Plays against the house: the first steps dragged, the others each a click on the checker and one on its point.
    /// </summary>
    private static (Timings Clicks, Timings Drags) PlayAGame(RealPlayer player, XScreen screen, XMouse mouse)
    {
        player.Situation = () => Situation;
        player.Click("QuickButton");
        player.Click("ReadyButton");
        player.Until(() => Controller.IsGameStart);
        var (clicks, drags) = (new Timings(), new Timings());
        while (clicks.Count < BoardClicks && player.Read(() => Controller.IsGameStart))
        {
            player.Until(() => !Controller.IsGameStart || (IsAtRest && (CanThrow || CanStep)) || IsAskedToDouble);
            if (player.Read(() => IsAskedToDouble))
                player.Click("DialogButton1");
            else if (player.Read(() => CanThrow))
                Throw(player);
            else if (player.Read(() => CanStep) && drags.Count < DraggedSteps * DragMotions)
                DragInMotions(player, screen, mouse, drags);
            else if (player.Read(() => CanStep))
                Step(player, screen, mouse, clicks);
        }
        return (clicks, drags);
    }

    /// <summary>
    /// Drags the checker of a step in small motions by the X server's mouse, and times each from the motion until the
    /// screen shows the checker where the pointer is; then drops it on its point. A motion that the screen does not
    /// follow within 15 frames counts as never shown, and the drag goes on.
    /// </summary>
    private static void DragInMotions(RealPlayer player, XScreen screen, XMouse mouse, Timings drags)
    {
        var (slot, die) = player.Read(() => OfferedSteps.OrderBy(IsBearingOff).ThenByDescending(step => step.Die).First());
        var stack = player.Read(() => Pieces.Places.SlotCount(slot));
        var (from, to, middle, radius) = player.Read(() =>
        {
            var chip = Pieces.Places[BoardIndex.FromSlot(slot)].TopChip!;
            var centre = Whole(player.OnX(chip.ScreenPosition));
            var edge = player.OnX(chip.ToScreen(new Vector2(Chip.Diameter / 2, 0)));
            return (centre, player.OnX(TargetOf(slot, die)), player.OnX(RealPlayer.MiddleOf(Pieces)),
                (int)(0.9f * Vector2.Distance(centre, edge)));
        });

        // Towards the board's middle, away from the points' hints, which are drawn over the checkers.
        var way = new Vector2(0, MathF.Sign(middle.Y - from.Y) * MotionPixels);

        // The board takes no press for a moment after a step has landed. A checker that is held is lifted: it is
        // looked at once it has risen under the still pointer.
        mouse.MoveTo(from);
        for (var tries = 0; tries < StillnessTries && !IsPickedUp(player, mouse, slot); tries++)
            mouse.SetButton(isDown: false);
        Thread.Sleep(s_stillness);
        var checker = screen.LookInDisc(from, radius);
        for (var motion = 1; motion <= MotionsToBecomeADrag + DragMotions; motion++)
        {
            var pointer = Whole(from + (motion * way));
            var began = Stopwatch.GetTimestamp();
            mouse.MoveTo(pointer);
            var isShown = XScreen.Holds(
                () => XScreen.Resemblance(screen.LookInDisc(pointer, radius), checker) >= UnderThePointer,
                s_sightPatience);
            if (motion <= MotionsToBecomeADrag)
                continue;
            if (isShown)
                drags.Add(Stopwatch.GetElapsedTime(began));
            else
                drags.AddNeverEnded();
        }

        mouse.MoveTo(to);
        mouse.SetButton(isDown: false);

        // A checker that did not follow may be dropped elsewhere, or nowhere: the game goes on from whatever came of it.
        var waiting = Stopwatch.StartNew();
        while (waiting.Elapsed < s_sightPatience
               && player.Read(() => Pieces.Places.SlotCount(slot) == stack && Controller.IsGameStart))
            Thread.Sleep(s_stillness / 10);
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

    // The pointer is on whole pixels, and so, a whole number of them away from where it took it, is the checker.
    private static Vector2 Whole(Vector2 onX) => new(MathF.Round(onX.X), MathF.Round(onX.Y));

    /// <summary>Presses the mouse's button, and tells whether that picked up the top checker of the slot.</summary>
    private static bool IsPickedUp(RealPlayer player, XMouse mouse, int slot)
    {
        Thread.Sleep(s_stillness);
        mouse.SetButton(isDown: true);
        Thread.Sleep(s_stillness / 4);
        return player.Read(() => Pieces.Places[BoardIndex.FromSlot(slot)].TopChip is { mover.isDrag: true });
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
