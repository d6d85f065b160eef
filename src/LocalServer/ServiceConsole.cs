/*
 * Turns one typed line into a push or a listing and returns the text that answers it. Run picks a
 * method by the first word and the number of words; that method looks up its halls or player in
 * the live world and sends only once the names are recognised. Bad input comes back as a sentence,
 * not an exception. The look-ups read halls and sessions, so calls belong on the loop.
 */
using System.Globalization;

namespace Duvarlin.LocalServer;

/// <summary>
/// What the one who runs the service tells it, a line at a time: pushes that no player's action sends. A player is
/// named by the number that his options show, or by his name.
/// </summary>
internal sealed class ServiceConsole(World world)
{
    /// <summary>
    /// Runs of spaces count as one, and as Run asks for three pieces at most, the last keeps its
    /// inner spaces: "screen rules Old Bob" looks for the player "Old Bob".
    /// </summary>
    private const StringSplitOptions Trimmed = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>The screens that a client opens on "screen_change".</summary>
    public static readonly string[] Screens =
        ["options", "shop_coins", "shop_points", "rules", "leaders", "tour", "game_list", "game_create"];

    /// <summary>
    /// Must stay below Screens: static fields are set in textual order, and joining a list that is
    /// still null would throw.
    /// </summary>
    public static readonly string Help = $"""
        help                  lists these commands
        players               lists who is online, and in which hall
        move HALL OTHER       sends every player of a hall to the other one; a player at a table stays
        screen SCREEN PLAYER  shows a player, named by his number or his name, one of the screens
                              {string.Join(", ", Screens)}
        """;

    /// <summary>Carries out one line and says what came of it. Runs on the loop.</summary>
    public string Run(string line) => line.Split(' ', 3, Trimmed) switch
    {
        [] => "",
        ["help"] => Help,
        ["players"] => Players(),
        ["move", var from, var to] => Move(from, to),
        ["screen", var screen, var player] => Show(screen, player),
        _ => $"Not a command: {line.Trim()}. Type help to see the commands.",
    };

    private string Players()
    {
        var lines = world.Halls.SelectMany(hall => OnlineIn(hall).Select(connection =>
            $"{hall.Name}  {connection.Account!.PublicNumber}  {connection.Account.Name}"));
        return string.Join('\n', lines.DefaultIfEmpty("Nobody is online."));
    }

    private string Move(string from, string to)
    {
        if (HallNamed(from) is not { } hall || HallNamed(to) is not { } other)
            return $"The halls are {string.Join(" and ", world.Halls.Select(hall => hall.Name))}.";
        if (hall == other)
            return "Name two different halls.";

        // Copied first, so the loop does not depend on the hall's connections staying unchanged
        // during the sends. The reply counts pushes sent, not players who moved.
        var players = OnlineIn(hall).ToList();
        foreach (var connection in players)
            connection.Send("change_server", new { id = other.Name });
        return $"Sent {players.Count} {(players.Count == 1 ? "player" : "players")} from {hall.Name} to {other.Name}.";
    }

    private string Show(string screen, string player)
    {
        if (!Screens.Contains(screen))
            return $"The screens are {string.Join(", ", Screens)}.";
        if (Find(player) is not { Account: { } account } connection)
            return $"Nobody called {player} is online.";

        connection.Send("screen_change", new { name = screen });
        return $"Sent {account.Name} ({account.PublicNumber}) to {screen}.";
    }

    private Hall? HallNamed(string name) => world.Halls.FirstOrDefault(hall => hall.Name == name);

    private static IEnumerable<Connection> OnlineIn(Hall hall) =>
        hall.Connections.Where(connection => connection.Account is not null);

    /// <summary>
    /// Account 7 answers to "100007" or to its name in any case; the first match in the order of
    /// Online wins.
    /// </summary>
    private Connection? Find(string player) => world.Sessions.Online
        .Where(account => account.PublicNumber.ToString(CultureInfo.InvariantCulture) == player
            || string.Equals(account.Name, player, StringComparison.OrdinalIgnoreCase))
        .Select(world.Sessions.Of)
        .FirstOrDefault();
}
