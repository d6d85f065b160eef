/*
 * Shows the lists of games, the filters, the code pad, the form for a new game and an invitation.
 * Two friends open tables first and leave them at the end, so nothing stays open for later steps.
 * SlideStakes moves both ends of the stake range together, once to empty the list and once to fill
 * it again.
 */
using Duvarlin.Client;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

// Finding a game, and creating one.
internal sealed partial class Tour
{
    private IEnumerable<string> Lobby()
    {
        Cast.Premium.Create(GameType.Short, bet: 1000, cube: true);
        Cast.LongNamed.Create(GameType.Long, bet: 250, fast: true, password: "0421");
        Tap("OpenButton");
        yield return At("lobby");
        Tap("ServersButton");
        yield return At("servers");
        Tap("ServersButton", "FiltersButton");
        yield return At("filters");
        var stakes = App.MiddleOf(App.Find<RangeSlider>());
        // With both handles at the right edge the range leaves out the stakes of 1,000 and 250.
        // The high handle goes first to make room for the low one, and on the way back the order
        // is reversed.
        SlideStakes("HighHandle", "LowHandle", stakes with { X = Screen.Width });
        Tap("ShowGamesButton");
        yield return At("lobby-empty", seconds: 4);
        Tap("FiltersButton");
        SlideStakes("LowHandle", "HighHandle", stakes with { X = 0 });
        Tap("PrivateButton");
        yield return At("private-games");
        App.Tap(App.Find<GameItem>());
        App.Type("04");
        yield return At("code-pad");
        Navigator.Instance.MainSreen.PasswordPanel.Close();
        Tap("PlayButton");
        yield return At("create");
        Tap("PrivateGame");
        yield return At("create-private");
        Navigator.Instance.MainSreen.PasswordPanel.Close();
        Cast.LongNamed.Send("invite_to_game", new { user_id = OwnId });
        yield return At("invitation");
        App.Answer(0);
        Cast.LongNamed.Send("leave");
        Cast.Premium.Send("leave");
    }

    /// <summary>
    /// The second handle is looked up only after the first drag, so its position is current.
    /// </summary>
    private void SlideStakes(string first, string second, Vector2 to)
    {
        App.Drag(App.MiddleOf(App.Find(first)), to);
        App.Drag(App.MiddleOf(App.Find(second)), to);
    }
}
