using Duvarlin.Client;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Tests;

/// <summary>A running game whose line to the service is lost: for long, or to its log-in.</summary>
public sealed class LostLineTests : IDisposable
{
    private const float Interval = 5;
    private const float Outage = 6 * Interval;

    private readonly LiveTable _live = new(isRelayed: true);

    private App App => _live.App;

    private Relay Relay => _live.Relay!;

    public void Dispose() => _live.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWindowTriesAtEveryIntervalOfAnOutageAndThenShowsTheGame(bool goesBack)
    {
        _live.Begin(6, 5);
        App.Until(() => CanThrow);
        var attempts = new HashSet<Link>();

        Relay.GoAway();
        for (var waited = 0f; waited < Outage; waited += 0.5f)
        {
            App.Wait(0.5f);
            attempts.Add(Connector.CurrentLink!);
        }

        // One attempt at the start, and one after every interval and the tick that counts it.
        Assert.InRange(attempts.Count, Outage / (Interval + 1), Outage / Interval + 1);
        Assert.True(App.Shows(User.Translate["connection_to_server"]));
        if (goesBack)
        {
            App.Press(Key.Back);
            App.Until(() => Navigator.currentScreen == OpensMenu.SCREEN_ID, seconds: 1);
        }

        // The next attempt, then the log-in, the rejoin and the deal of the checkers.
        Relay.ComeBack();
        App.Until(() => Navigator.IsAtTable && IsAtRest && (CanThrow || CanStep), seconds: Interval + 1 + 4);
        Assert.False(App.Shows(User.Translate["connection_to_server"]));
        _live.AssertTableIsTheServers();
        Assert.True(_live.Ann.Act());
    }

    [Fact]
    public void APlayerWhomTheServerDoesNotKnowAtTheTableMayLeaveIt()
    {
        _live.Begin(6, 5);
        App.Until(() => CanThrow);

        // The new connection is never asked for a log-in: the server refuses all that the table says.
        Relay.Rewrite = line => line == "confirmed" ? null : line;
        Connector.Stop();
        Connector.Reconnect();
        App.Wait(1);
        App.Tap("ExitButton");

        App.Until(() => Navigator.currentScreen == OpensMenu.SCREEN_ID, seconds: 1);
        Assert.False(Navigator.Instance.Dialog.Active);
    }
}
