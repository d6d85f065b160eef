using Duvarlin.Client;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

// Finding a game, and creating one.
internal sealed partial class Tour
{
    private IEnumerable<string> Lobby()
    {
        Cast.Rival.Create(GameType.Short, bet: 1000, cube: true);
        Cast.LongNamed.Create(GameType.Long, bet: 250, fast: true, password: "0421");
        Tap("OpenButton");
        yield return At("lobby");
        Tap("ServersButton");
        yield return At("servers");
        Tap("ServersButton", "FiltersButton");
        yield return At("filters");
        // Nobody offers a fast short game without the cube at the lowest stakes.
        var (low, high) = (App.MiddleOf(App.Find("LowHandle")), App.MiddleOf(App.Find("HighHandle")));
        App.Drag(high, low);
        Tap("Type1Button", "Speed1Button", "Double2Button", "ShowGamesButton");
        yield return At("lobby-empty");
        Tap("FiltersButton");
        App.Tap(high);
        Tap("Type1Button", "Speed1Button", "Double2Button");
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
        Cast.Rival.Send("leave");
    }
}
