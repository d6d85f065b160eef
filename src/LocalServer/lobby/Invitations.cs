namespace Duvarlin.LocalServer;

/// <summary>A seated player's call to another: a line when that one is online, a notification when he is not.</summary>
internal sealed class Invitations
{
    /// <summary>How often a host may call one player in <see cref="CallSpan"/>; the calls beyond go nowhere.</summary>
    public const int MostCalls = 3;

    public static readonly TimeSpan CallSpan = TimeSpan.FromMinutes(1);

    private const string Command = "invite_to_game";

    private static readonly TimeSpan HouseAnswer = TimeSpan.FromSeconds(2);

    private readonly World _world;
    private readonly TableService _tables;
    private readonly Quota<(Account Host, Account Guest)> _calls;

    public Invitations(World world, TableService tables)
    {
        (_world, _tables, _calls) = (world, tables, new Quota<(Account, Account)>(world, MostCalls, CallSpan));
        world.Router.On(Command, Invite);
    }

    private static string Alert(string name, string language) => language switch
    {
        "ru" => $"{name} приглашает вас в игру",
        "hy" => $"{name} հրավիրում է ձեզ խաղալու",
        "az" => $"{name} sizi oyuna dəvət edir",
        _ => $"{name} invites you to a game",
    };

    private void Invite(Request request)
    {
        var (host, guest) = (request.Account, _world.Accounts.Get(request.Long("user_id")));
        if (_tables.TableOf(host) is not { Match: null } table || table.SeatOf(host) is null)
            throw new Refusal("not_at_table");
        if (table.SeatOf(guest) is not null)
            return;
        if (guest.IsHouse)
        {
            _tables.House.SendTo(table, HouseAnswer, guest);
            return;
        }

        // The invitation's dialog would cover his board.
        if (_tables.TableOf(guest) is { IsGameRunning: true } other && other.SeatOf(guest) is not null)
        {
            var text = new Localized($"{guest.Name} is in a game now.", $"{guest.Name} сейчас играет.");
            request.Reply("message", new { text });
            return;
        }

        // Each one is a dialog over whatever the guest is doing.
        if (!_calls.TryUse((host, guest)))
            return;

        table.Guests.Add(guest);
        var invitation = new
        {
            type = Command,
            alert = Alert(host.Name, (guest.Connection ?? request.Connection).Language),
            game_id = table.Id,
            server = table.Hall.Name,
            password = table.Settings.Code,
        };
        if (guest.IsOnline)
            guest.Send(Command, invitation);
        else
            _world.Push.Send(guest, invitation);
    }
}
