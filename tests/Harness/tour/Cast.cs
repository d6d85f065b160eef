/*
 * Fills the tour's server with one set of accounts, so that each screen the tour visits has
 * something to show. The constructor does all the work, and its order matters: it creates the
 * other players, gives each of them and the own account a career, overrides some balances, closes
 * past seasons, and only then logs the own account in for friendships and chat. The figures come
 * from an account's number by plain arithmetic, so every run gets the same ones. Later steps reach
 * people by their place in the players' array.
 */
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>The people of the tour: the player with a career behind her, her friends, and some strangers.</summary>
internal sealed class Cast
{
    public const string OwnName = "Anna 👩🏽‍🚀";
    public const string LongName = "Константин Константинопольский-Задунайский из Еревана 🐻";
    public const string LongNote = "Doubles too early and never resigns";

    /// <summary>
    /// The order is part of the contract: the properties below pick players 0 to 2, MakeFriends
    /// befriends 0 to 3 and uses 4 and 5 for open requests, and number 1 gets special treatment in
    /// GiveCareer. Add new names at the end.
    /// </summary>
    private static readonly string[] s_names =
        ["Rəşad", LongName, "Անահիտ 🌸", "Daniel", "Маша 🐱", "Hans-Jürgen", "Günel Əliyeva", "Տիգրան"];

    private static readonly string[] s_frames =
        ["frame_rope", "frame_royal", "frame_blossom", "frame_classic", "frame_frost", "frame_gears"];

    private static readonly string[] s_badges = ["win_mars", "wins_1000", "no_achieve", "streak_7", "medal_gold"];

    private readonly TestServer _server;
    private readonly long _ownId;
    private readonly WirePlayer[] _players;

    public Cast(TestServer server, long ownId)
    {
        (_server, _ownId) = (server, ownId);
        _players = [.. s_names.Select(name => server.Player(name))];
        foreach (var (number, player) in _players.Index())
            GiveCareer(player.Id, number, score: number == 1 ? 4_812_350 : 700 + number * number * 2_310);
        // The own account takes the number after the last player, 8, which drives its portrait,
        // items, medals and premium like anyone else's.
        GiveCareer(ownId, _players.Length, score: 3_460);
        // These must follow GiveCareer, which sets the points of every account to 50,000 and would
        // overwrite the 1,284,500 given here.
        server.SetBalance(ownId, Currency.Coins, 1_250);
        server.SetBalance(ownId, Currency.Points, 1_284_500);
        server.Run(CloseSeasons);
        // While she is logged in here, nothing is sent after her as a notification.
        using var own = server.LogIn(Client.User.Token!);
        MakeFriends(own);
        Converse(own);
        own.Send("buy_asset", new { id = "frame_blossom" }).Send("asset_select", new { id = "frame_blossom" });
    }

    /// <summary>The friend who chats and plays.</summary>
    public WirePlayer Rival => _players[0];

    /// <summary>The friend whose name, note and numbers are as long as they get.</summary>
    public WirePlayer LongNamed => _players[1];

    /// <summary>A friend whose tables stand at the top of the list.</summary>
    public WirePlayer Premium => _players[2];

    /// <summary>
    /// Derives a whole career from the number and the score with integer division: 3,460 gives 247
    /// wins and a season score of 494. The products are int arithmetic too. The highest score used,
    /// 4,812,350, times 410 is 1,973,063,500, which still fits below 2,147,483,647, so a much
    /// higher score would overflow.
    /// </summary>
    private void GiveCareer(long id, int number, int score)
    {
        _server.SetBalance(id, Currency.Points, 50_000);
        _server.Run(world =>
        {
            var account = world.Accounts.Get(id);
            world.Get<Avatars>().Set(account, Snapshots.Portrait(number));
            // Each account gets every third item, shifted by its number: number 0 gets items 0, 3
            // and 6, number 1 gets 2, 5 and 8.
            foreach (var item in ItemCatalog.All.Where((_, index) => (index + number) % 3 == 0))
                Inventory.Give(account, item);
            // The index counts from the second award, because Skip comes first. The test drops one
            // award in three, so number 0 misses indexes 1, 4 and 7.
            foreach (var award in AchievementCatalog.All.Skip(1).Where((_, index) => (index + number) % 3 != 1))
                Achievements.Award(account, award.Id);
            // Repeats are separate gifts: piece 7 is given three times, 1 and 18 twice. Piece 3 is
            // left out, and the overlays later give it as a new one.
            foreach (var piece in new[] { 0, 1, 1, 4, 6, 7, 7, 7, 11, 12, 15, 18, 18, 21, 24 })
                world.Get<Collections>().Give(account, Collections.All[0], piece);
            if (id != _ownId)
            {
                account.Frame = s_frames[number % s_frames.Length];
                account.Achieve = s_badges[number % s_badges.Length];
            }
            if (number == 1)
                (account.Board, account.Chip, account.Dice) = ("board_khatam", "chip_wood", "dice_gold");
            (account.Score, account.SeasonScore) = (score, score / 7);
            (account.Wins, account.SeasonWins) = (score / 14, score / 90);
            (account.PointsWon, account.SeasonPointsWon) = (score * 410, score * 37);
            (account.Golds, account.Silvers, account.Bronzes) = (score / 40_000, number, 3);
            // Numbers 0, 3 and 6 stay without premium. The own account, 8, has it.
            if (number % 3 != 0)
                account.PremiumUntil = world.Now.AddDays(12.3);
        });
    }

    private void CloseSeasons(World world)
    {
        foreach (var (number, player) in _players.Index())
        {
            // Spaces the finishes a week apart up to now: player 0 gets 49 days ago, player 7 gets
            // the present moment.
            var title = Seasons.TitleOf(number + 1, finish: world.Now.AddDays(7 * (number + 1 - _players.Length)));
            world.Get<Seasons>().Hall.Add(title, Medal.Gold, world.Accounts.Get(player.Id), 12_480 + number * 735);
        }
    }

    private void MakeFriends(WirePlayer own)
    {
        foreach (var friend in _players[..4])
            own.Befriend(friend);
        // Neither request is answered, so one stays incoming and one outgoing. Players 6 and 7
        // have no tie to her at all.
        _players[4].Send("friend_request", new { id = _ownId });
        own.Send("friend_request", new { id = _players[5].Id });
        Client.Marks.SaveMark((int)LongNamed.Id, color: 1, LongNote);
        Client.Marks.SaveMark((int)_players[3].Id, color: 3, "From the club");
    }

    private void Converse(WirePlayer own)
    {
        own.Say(Rival.Id, "Happy birthday! 🎂");
        _server.Run(world => world.Get<Chat>().Post(
            world.Accounts.Get(_ownId), world.Accounts.Get(Rival.Id), Message.Asset, "🎁", "dice_ruby"));
        Rival.Send("img_msg", new { id = _ownId, payload = Convert.ToBase64String(Snapshots.Seaside()) });
        Rival.Say(_ownId, "Thank you! You still owe me a rematch for that gammon 🎲");
        own.Say(Rival.Id, "Tonight at eight 👍🏽");
        Rival.Say(_ownId, "I will open a table. The code is the usual one 😎");
        Premium.Say(_ownId, "Բարև 👋");
    }
}
