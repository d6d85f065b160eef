using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>Ann (seat 0) and Bob (seat 1) on a service without house players.</summary>
public abstract class TableFixture : IDisposable
{
    protected TableFixture()
    {
        Ann = Server.Player("Ann");
        Bob = Server.Player("Bob");
    }

    internal TestServer Server { get; } = new();

    internal WirePlayer Ann { get; }

    internal WirePlayer Bob { get; }

    protected long TableId { get; set; }

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Takes the lines that have come, without the pushes of the account.</summary>
    internal static string[] Heard(WirePlayer player) =>
    [
        .. player.TakeAll()
            .Where(line => line.Command is not "uu" && !line.Command.StartsWith("give_"))
            .Select(line => line.Raw),
    ];

    internal static string Commands(WirePlayer player) =>
        string.Join(' ', Heard(player).Select(raw => raw.Split('{')[0]));

    /// <summary>Starts a game in which Ann is to roll first, with empty inboxes.</summary>
    internal void Begin(GameType type = GameType.Short, int bet = 100, bool cube = false)
    {
        TableId = Ann.Create(type, bet, cube);
        Bob.Join(TableId);
        Server.ScriptDice(6, 1);
        Ann.Send("ready");
        Bob.Send("ready");
        Server.Advance(Pace.OpeningDice);
        Forget();
    }

    internal void Roll(WirePlayer player, int die1, int die2)
    {
        Server.ScriptDice(die1, die2);
        player.Send("roll");
    }

    internal WirePlayer InviteObserver()
    {
        var observer = Server.Player("Cid");
        Ann.Send("invite_to_game", new { user_id = observer.Id });
        observer.Expect("invite_to_game");
        return observer.Join(TableId);
    }

    internal void Forget()
    {
        Ann.TakeAll();
        Bob.TakeAll();
    }
}
