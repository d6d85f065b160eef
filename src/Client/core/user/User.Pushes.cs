namespace Duvarlin.Client;

public static partial class User
{
    /// <summary>Asks the server for a new name, which then comes back as a push.</summary>
    public static void UpdateName(string name) =>
        Connector.SendCommand("update_name", new JSONNode { ["value"] = name });

    // Runs on the receive thread.
    private static void OnUserCommand(string command, string? data)
    {
        if (command is "uu" or "server" or "free" or "screen_change")
            Guard.Run("User OnUserCommand: ", () => ApplyPush(command, JSONNode.Parse(data)));
    }

    private static void ApplyPush(string command, JSONNode json)
    {
        switch (command)
        {
            case "uu":
                MainRunner.InvokeAsync(() => UpdateUser(json["k"].Value, json["v"]));
                break;
            case "server":
                ServerTime = json["time"].AsDateTime;
                break;
            case "free":
                FreeCount = json["count"].AsInt;
                FreeDelay = json["delay"].AsInt;
                MainRunner.InvokeAsync(FullLoaded);
                break;
            case "screen_change":
                MainRunner.InvokeAsync(() => ChangeScreen(json["name"].Value));
                break;
        }
    }

    private static void UpdateUser(string key, JSONNode value) => Guard.Run("User UpdateUser: ", () =>
    {
        Store(key, value);
        Publish(key);
    });

    private static object? Store(string key, JSONNode value) => key switch
    {
        "name" => Name = value.Value,
        "avatar" => AvatarUrl = value.Text,
        "rid" => RID = value.Value,
        "news" => IsHaveNews = value.AsBool,
        "friends_count" => FriendsCount = value.AsInt,
        "new_msg" => IsHaveMessages = value.AsBool,
        "assets" => Assets = value.AsIntList,
        "assel" => AssetsSelected = value.AsIntList,
        "frame" => Frame = value.Text,
        "smile" => Smile = value.Text,
        "board" => Board = value.Text,
        "dice" => Dice = value.Text,
        "chip" => Chip = value.Text,
        "ach" => Achievements = value.AsIntList,
        "achsel" => AchievementsSelected = value.AsIntList,
        "achc" => _achievementsCount = value.AsInt,
        "achieve" => Achieve = value.Text,
        "pw" => Power = value.AsInt,
        "coins" => Coins = value.AsInt,
        "points" => Points = value.AsInt,
        "score" => Score = value.AsInt,
        "score_s" => ScoreSeason = value.AsInt,
        "wins" => Wins = value.AsInt,
        "wins_s" => WinsSeason = value.AsInt,
        "points_win" => PointsWin = value.AsInt,
        "points_win_s" => PointsWinSeason = value.AsInt,
        "t_tour_stage" => TournamentStage = value.AsInt,
        "t_player_status" => TournamentStatus = (PlayerTourStatus)value.AsInt,
        "t_bronze" => TournamentBronzes = value.AsInt,
        "t_silver" => TournamentSilvers = value.AsInt,
        "t_gold" => TournamentGoldens = value.AsInt,
        "dtp" => PremiumTime = value.AsDateTime,
        "dtfp" => FreePointsTime = value.AsDateTime,
        _ => null,
    };

    /// <summary>Passes a stored change on to whoever shows it.</summary>
    private static void Publish(string key)
    {
        switch (key)
        {
            case "name":
                Announce(NAME_UPDATE, Name);
                break;
            case "avatar":
                RefreshAvatar();
                break;
            case "new_msg" when IsHaveMessages:
                Announce(NEW_MSG);
                break;
            case "assets":
                Announce(ASSET_UPDATES);
                AssetsCount = Assets.CountOwned();
                break;
            case "assel" or "achsel":
                Announce(ASSET_SELECTED);
                break;
            case "ach" or "achc":
                Announce(ACHIEVES_UPDATES);
                break;
            case "frame":
                MainUI.SetFrame();
                break;
            case "achieve":
                MainUI.SetAchieve();
                break;
            case "coins":
                Announce(COINS_UPDATED);
                MainUI.SetCoins(Coins);
                break;
            case "points":
                MainUI.SetPoints(Points);
                break;
            case "score":
                EpauletData = Utils.CalcEpaulet(Score);
                Announce(SCORE_UPDATED);
                break;
            case "t_tour_stage":
                Announce(TOUR_STAGE_CHANGED);
                break;
            case "t_player_status":
                Announce(TOUR_STATUS_CHANGED);
                break;
            case "dtp":
                Announce(PREMIUM_UPDATED, PremiumLeftText);
                break;
        }
    }
}
