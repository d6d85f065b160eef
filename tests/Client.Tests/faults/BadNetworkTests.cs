using Duvarlin.Client;
using Duvarlin.LocalServer;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Tests;

/// <summary>
/// Games over a network that keeps failing: it closes or falls silent, loses lines in either direction first, and may
/// fail again during the rejoin. The client has to notice, and to come back, by itself.
/// </summary>
public sealed class BadNetworkTests
{
    private const int Failures = 100;

    public static TheoryData<int, int> Runs => Seeded.Runs([GameController.LongGame, GameController.ShortGame]);

    private static bool IsAnnsGo => !Controller.IsGameStart || (IsAtRest && (CanThrow || CanStep));

    [Theory]
    [MemberData(nameof(Runs))]
    public void AfterEveryFailureTheTableIsTheServersAndTheGameGoesOn(int type, int seed)
    {
        using var live = new LiveTable(seed, isRelayed: true);
        var (app, ann, random) = (live.App, live.Ann, new Random(seed));
        live.LetBobTakeHisTime(games: int.MaxValue, seed);

        for (var failures = 0; failures < Failures;)
        {
            if (!Navigator.IsAtTable)
                live.Sit(seat: 1, (GameType)type, cube: true);
            ann.GetReady();
            while (Controller.IsGameStart)
            {
                if (failures < Failures && live.Table.Phase == Phase.Playing)
                {
                    failures += FailAndReturn(live, random);
                    live.AssertTableIsTheServers();
                }

                ann.Act();
            }

            // A game that ends while she is away costs her the seat.
            app.Until(() => Ui.ReadyButton.IsShown || IsTurnedAway(app));
            if (IsTurnedAway(app))
                app.Answer(0);
        }

        Assert.Equal(live.Server.Run(world => world.Accounts.Get(long.Parse(User.UID)).Points), User.Points);
    }

    private static bool IsTurnedAway(App app) =>
        Navigator.Instance.Dialog.Active && app.Shows(User.Translate["game_not_found"]);

    /// <summary>Returns how often the connection failed.</summary>
    private static int FailAndReturn(LiveTable live, Random random)
    {
        var (app, relay) = (live.App, live.Relay!);
        if (random.Next(3) > 0)
            app.Until(() => IsAnnsGo);

        var rejoins = 0;
        var (losesOwn, losesTheirs) = (random.Next(3) == 0, random.Next(3) == 0);
        relay.Forwards = _ => !losesOwn;
        relay.Rewrite = line => losesTheirs ? null : line;
        BeginSomething(app, random);
        app.Step(random.Next(random.Next(2) == 0 ? 20 : 150));

        // A silent network is only ended by the watchdog.
        var link = Connector.CurrentLink;
        if (!losesTheirs || random.Next(2) == 0)
            relay.Cut();
        app.Stage.Touch.Release(Screen.Size / 2);
        app.Until(() => Connector.CurrentLink != link);
        relay.Rewrite = line => line;
        relay.Forwards = line =>
        {
            rejoins += line.StartsWith("rejoin", StringComparison.Ordinal) ? 1 : 0;
            return true;
        };

        var failsAgain = random.Next(4) == 0;
        if (failsAgain)
        {
            app.Step(random.Next(60));
            relay.Cut();
            rejoins = 0;
        }

        app.Until(() => rejoins > 0 || (IsTurnedAway(app) && User.IsFullLoad));
        app.Step(4);
        app.Until(() => IsAnnsGo);
        if (IsTurnedAway(app))
            app.Until(() => !Navigator.IsAtTable);
        return failsAgain ? 2 : 1;
    }

    // A throw, a double, a step, an undo or a checker in the hand, for the failure to fall into.
    private static void BeginSomething(App app, Random random)
    {
        if (CanThrow)
        {
            app.Tap(random.Next(4) == 0 && Controller.mult < 4 ? Ui.DoubleButton : Ui.DiceDropper);
        }
        else if (CanStep)
        {
            var (slot, die) = OfferedSteps[random.Next(OfferedSteps.Count)];
            Action gesture = random.Next(4) switch
            {
                0 => () => app.Tap(Ui.UndoButton),
                1 => () => app.Stage.Touch.Press(CheckerOn(slot)),
                _ => () => app.Drag(CheckerOn(slot), TargetOf(slot, die), 0.2f),
            };
            gesture();
        }
    }
}
