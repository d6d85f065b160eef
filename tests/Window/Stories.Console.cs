using Duvarlin.Client;

namespace Duvarlin.Tests;

internal static partial class Stories
{
    /// <summary>
    /// Beside <c>run.sh server</c>, whose console he types into: is sent to the coins shop, then with everyone of
    /// his hall to the other hall, where he is sent to the open games.
    /// </summary>
    public static void ObeyTheConsole(RealPlayer player)
    {
        var loads = 0;
        player.Do(() => EventManager.StartListening(User.COMMAND, (code, _) =>
        {
            if (code == User.FULL_LOAD)
                Interlocked.Increment(ref loads);
        }));
        Register(player);

        TypeIntoConsole($"screen shop_coins {player.Read(() => User.RID)}");
        player.Until(() => Navigator.currentScreen == BuyCoinsMenu.SCREEN_ID);

        var (hall, loaded) = player.Read(() => (User.CurrentServer!.Name, Volatile.Read(ref loads)));
        var other = hall == "amber" ? "jade" : "amber";
        TypeIntoConsole($"move {hall} {other}");
        player.Until(() => User.CurrentServer!.Name == other && Volatile.Read(ref loads) > loaded && User.IsFullLoad);

        TypeIntoConsole($"screen game_list {Name}");
        player.Until(() => Navigator.currentScreen == OpensMenu.SCREEN_ID);
    }

    /// <summary>Writes a line to the console of the service, which checks.sh names.</summary>
    private static void TypeIntoConsole(string line)
    {
        using var console = new StreamWriter(File.OpenWrite(Environment.GetEnvironmentVariable("DUVARLIN_CONSOLE")!));
        console.WriteLine(line);
    }
}
