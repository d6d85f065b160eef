using Duvarlin.Client;
using Duvarlin.LocalServer;
using static Duvarlin.Tests.TableView;

namespace Duvarlin.Tests;

/// <summary>Ann's client and Bob on the wire, about to sit down at a table of the local server.</summary>
internal sealed class LiveTable : IDisposable
{
    private readonly long _annId;

    public LiveTable(int seed = 1, AppOptions? options = null, bool isRelayed = false)
    {
        Server = new TestServer(defaults => defaults with { Seed = seed });
        Bob = Server.Player("Bob");
        Relay = isRelayed ? new Relay(Server) : null;
        App = App.OnLocalServer(Server, (options ?? new AppOptions()) with { Seed = seed }, relay: Relay);
        Ann = new TablePlayer(App, seed);
        _annId = long.Parse(User.UID);
    }

    public TestServer Server { get; }
    public Relay? Relay { get; }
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

    /// <summary>Bob plays by himself, and slowly enough for things to happen between his steps.</summary>
    public void LetBobTakeHisTime(int games, int seed)
    {
        const float Thought = 0.4f;
        Action? bobsStep = null;
        Bob.PlayByHimself(games, seed).Think = step => bobsStep = step;
        Navigator.Instance.InvokeRepeating(() => Interlocked.Exchange(ref bobsStep, null)?.Invoke(), Thought, Thought);
    }

    /// <summary>While Ann is to act: board, turn, cube, pot and dice are the server's.</summary>
    public void AssertTableIsTheServers()
    {
        if (!Controller.IsGameStart)
            return;

        var game = Table.Game;
        AssertBoardIsTheServers();
        Assert.Equal((game.Mover, game.Mult, Table.Bank), (Controller.position, Controller.mult, Ui.Bank.Value));
        Assert.Equal(game.LastDoubler ?? GameController.NoSeat, Controller.multPosition);
        Assert.Equal(game.Mult > 1, Ui.DaveCube.IsShown);
        Assert.Equal(game.Turn is null, CanThrow);
        if (game.Turn is { Dice: var dice })
            Assert.Equal(dice.Take(2).Order(), new[] { Dices.Dice1, Dices.Dice2 }.Where(die => die > 0).Order());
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
        using (Relay)
            App.Dispose();
    }
}
