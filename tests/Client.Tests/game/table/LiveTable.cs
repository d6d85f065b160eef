using Duvarlin.Client;
using Duvarlin.LocalServer;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Tests;

/// <summary>Ann's client and Bob on the wire, about to sit down at a table of the local server.</summary>
internal sealed class LiveTable : IDisposable
{
    private readonly long _annId;

    public LiveTable(int seed = 1, AppOptions? options = null)
    {
        Server = new TestServer(defaults => defaults with { Seed = seed });
        Bob = Server.Player("Bob");
        App = App.OnLocalServer(Server, (options ?? new AppOptions()) with { Seed = seed });
        Ann = new TablePlayer(App, seed);
        _annId = long.Parse(User.UID);
    }

    public TestServer Server { get; }
    public App App { get; }
    public TablePlayer Ann { get; }
    public WirePlayer Bob { get; }

    public Table Table => Server.TableOf(_annId);

    public void Sit(int seat, GameType type, bool fast = false, bool cube = false)
    {
        if (seat == 0)
        {
            var settings = new TypedJson { ["type"] = (int)type, ["bet"] = 100, ["cube"] = cube, ["fast"] = fast };
            GameController.Request(GameController.CREATE, settings.ToString());
            App.Until(() => Controller.IsSeated);
            Bob.Join(Controller.gameId);
        }
        else
        {
            GameController.Request(GameController.JOIN, JsonText.Id(Bob.Create(type, cube: cube, fast: fast)));
        }
    }

    /// <summary>Starts a short game with Ann at seat 0, in which she moves first and throws these dice.</summary>
    public void Begin(int die1, int die2, bool cube = false)
    {
        Server.ScriptDice(6, 1, die1, die2);
        Sit(0, GameType.Short, cube: cube);
        Bob.Send("ready");
        Ann.GetReady();
        App.Until(() => Table.Phase == Phase.Playing && IsAtRest);
    }

    /// <summary>The client shows the server's position, and got there by steps alone.</summary>
    public void AssertBoardIsTheServers()
    {
        var position = Table.Board(Math.Max(Controller.position, 0));
        Assert.Equal(TypedJson.Array(position).ToString(), Pieces.Places.GetBoard());
        Assert.Equal(0, Controller.Corrections);
    }

    public void Dispose()
    {
        using (Server)
            App.Dispose();
    }
}
