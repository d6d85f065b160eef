/*
 * Feeds typed lines to a running server and checks both sides of each: the text that comes back,
 * and what the connected players receive. Command blocks until the service has answered, so a test
 * can compare the answer first and then look through the players' lines.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class ConsoleTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void MoveSendsEveryPlayerOfOneHallAndNobodyElseToTheOther()
    {
        WirePlayer[] amber = [_server.Player("Ann"), _server.Player("Bob")];
        var jade = _server.Player("Cem", hall: 1);
        // He has greeted but not logged in, so he is in no hall: the count of 2 below leaves him
        // out.
        var stranger = _server.Connect().Greet();

        Assert.Equal("Sent 2 players from amber to jade.", Command("move amber jade"));

        Assert.All(amber, player => Assert.Equal("jade", player.Expect("change_server").Text("id")));
        jade.ExpectNo("change_server");
        stranger.ExpectNo("change_server");
        // Stray spaces between and around the words do not matter. Ann and Bob were only told to
        // change and have not logged in at jade, so jade still counts one player, Cem.
        Assert.Equal("Sent 1 player from jade to amber.", Command(" move  jade amber "));
        Assert.Equal("amber", jade.Expect("change_server").Text("id"));
    }

    [Fact]
    public void ScreenSendsOnePlayerNamedByNumberOrNameToAScreen()
    {
        var ann = _server.Player("Ann Lee");
        var bob = _server.Player("Bob");
        var number = (long)ann.State["rid"]!;

        Assert.Equal($"Sent Ann Lee ({number}) to shop_coins.", Command($"screen shop_coins {number}"));
        // The name is matched without regard to case, and it may contain a space: what follows the
        // screen is taken whole.
        Assert.Equal($"Sent Ann Lee ({number}) to game_create.", Command("screen game_create ann lee"));

        Assert.Equal(["shop_coins", "game_create"], ann.TakeAll("screen_change").Select(line => line.Text("name")));
        bob.ExpectNo("screen_change");
    }

    /// <summary>
    /// Each answer is only a fragment, looked for with Contains. Ann is online, so in "screen lobby
    /// Ann" it is the screen that is wrong, while in "screen rules Nobody" the screen passes and
    /// the player is not found.
    /// </summary>
    [Theory]
    [InlineData("help", "move HALL OTHER")]
    [InlineData("players", "amber  ")]
    [InlineData("jump", "Type help")]
    [InlineData("move amber", "Type help")]
    [InlineData("move amber amber", "two different halls")]
    [InlineData("move amber ruby", "The halls are amber and jade.")]
    [InlineData("screen lobby Ann", "game_list, game_create.")]
    [InlineData("screen rules Nobody", "Nobody called Nobody is online.")]
    public void EachLineIsAnsweredAndAMistakeSendsNothing(string line, string answer)
    {
        var ann = _server.Player("Ann");

        Assert.Contains(answer, Command(line));

        ann.ExpectNo("change_server");
        ann.ExpectNo("screen_change");
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void ABlankLineIsAnsweredWithNothing(string line) => Assert.Equal("", Command(line));

    private string Command(string line) => _server.Service.CommandAsync(line).GetAwaiter().GetResult();
}
