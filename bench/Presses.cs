using Duvarlin.Client;
using Duvarlin.Desktop;
using Duvarlin.Tests;

namespace Duvarlin.Bench;

/// <summary>
/// The real window and its loop on the main menu: the frames that it draws unasked, and the time from each button's
/// first press in the X server until the X server's screen shows it.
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

        return
        [
            new("main menu at rest, frames drawn", unasked, "", Budget: 0, Floor: 0),
            new("press to the frame that shows it, median", presses.Median / s_frame, "frames"),
            new("press to the frame that shows it, worst", presses.Worst / s_frame, "frames", Budget: 2),
        ];
    }
}
