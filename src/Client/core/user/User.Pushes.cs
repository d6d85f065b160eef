/*
 * Turns the server's pushes into the player's state and tells the screens about it. OnUserCommand
 * takes a command on the receive thread and ApplyPush sorts it: the clock and the free-points
 * numbers are set right there, while state changes, the full load and screen changes are queued
 * through MainRunner. A "uu" push carries one key "k" and its value "v"; UpdateUser looks the key
 * up in s_stateKeys, stores the value and then runs that key's follow-up, if it has one. To
 * support another key, add an entry to that table.
 */
namespace Duvarlin.Client;

public static partial class User
{
    /// <summary>Asks the server for a new name, which then comes back as a push.</summary>
    public static void UpdateName(string name) =>
        Connector.SendCommand("update_name", new JSONNode { ["value"] = name });

    // Runs on the receive thread.
    private static void OnUserCommand(string command, string? data)
    {
        // The name is checked before parsing, so the data of other commands is never read as JSON
        // here.
        if (command is "uu" or "server" or "free" or "screen_change")
            Guard.Run("User OnUserCommand: ", () => ApplyPush(command, JSONNode.Parse(data)));
    }

    private static void ApplyPush(string command, JSONNode json)
    {
        switch (command)
        {
            case "uu":
                // The queued call can run after the guard in OnUserCommand has returned, which is
                // why UpdateUser has a guard of its own.
                MainRunner.InvokeAsync(() => UpdateUser(json["k"].Value, json["v"]));
                break;
            case "server":
                // Set here rather than queued, because the setter pairs the value with the moment
                // of the call; time spent waiting in a queue would make the clock lag by that
                // much.
                ServerTime = json["time"].AsDateTime;
                break;
            case "free":
                // Both numbers are stored before FullLoaded is queued, so what it wakes already
                // finds them.
                FreeCount = json["count"].AsInt;
                FreeDelay = json["delay"].AsInt;
                MainRunner.InvokeAsync(FullLoaded);
                break;
            case "screen_change":
                MainRunner.InvokeAsync(() => ChangeScreen(json["name"].Value));
                break;
        }
    }

    /// <summary>What each key of "uu" stores, and then whom it tells. A key that is not here changes nothing.</summary>
    private static readonly Dictionary<string, StateKey> s_stateKeys = new()
    {
        ["name"] = new(value => Name = value.Value, () => Announce(NAME_UPDATE, Name)),
        ["avatar"] = new(value => AvatarUrl = value.Text, RefreshAvatar),
        ["rid"] = new(value => RID = value.Value),
        ["news"] = new(value => IsHaveNews = value.AsBool),
        ["friends_count"] = new(value => FriendsCount = value.AsInt),
        ["new_msg"] = new(value => IsHaveMessages = value.AsBool, () =>
        {
            // A false value clears the flag without an announcement.
            if (IsHaveMessages)
                Announce(NEW_MSG);
        }),
        ["assets"] = new(value => Assets = value.AsIntList, AnnounceAssets),
        ["assel"] = new(value => AssetsSelected = value.AsIntList, () => Announce(ASSET_SELECTED)),
        ["frame"] = new(value => Frame = value.Text, MainUI.SetFrame),
        ["smile"] = new(value => Smile = value.Text),
        ["board"] = new(value => Board = value.Text),
        ["dice"] = new(value => Dice = value.Text),
        ["chip"] = new(value => Chip = value.Text),
        ["ach"] = new(value => Achievements = value.AsIntList, () => Announce(ACHIEVES_UPDATES)),
        ["achsel"] = new(value => AchievementsSelected = value.AsIntList, () => Announce(ASSET_SELECTED)),
        ["achc"] = new(value => _achievementsCount = value.AsInt, () => Announce(ACHIEVES_UPDATES)),
        ["achieve"] = new(value => Achieve = value.Text, MainUI.SetAchieve),
        ["pw"] = new(value => Power = value.AsInt),
        ["coins"] = new(value => Coins = value.AsInt, () =>
        {
            Announce(COINS_UPDATED);
            MainUI.SetCoins(Coins);
        }),
        ["points"] = new(value => Points = value.AsInt, () => MainUI.SetPoints(Points)),
        ["score"] = new(value => Score = value.AsInt, () =>
        {
            // Worked out before the announcement, so that listeners find it matching the new
            // score.
            EpauletData = Utils.CalcEpaulet(Score);
            Announce(SCORE_UPDATED);
        }),
        ["score_s"] = new(value => ScoreSeason = value.AsInt),
        ["wins"] = new(value => Wins = value.AsInt),
        ["wins_s"] = new(value => WinsSeason = value.AsInt),
        ["points_win"] = new(value => PointsWin = value.AsInt),
        ["points_win_s"] = new(value => PointsWinSeason = value.AsInt),
        ["t_tour_stage"] = new(value => TournamentStage = value.AsInt, () => Announce(TOUR_STAGE_CHANGED)),
        ["t_player_status"] = new(
            value => TournamentStatus = (PlayerTourStatus)value.AsInt, () => Announce(TOUR_STATUS_CHANGED)),
        ["t_bronze"] = new(value => TournamentBronzes = value.AsInt),
        ["t_silver"] = new(value => TournamentSilvers = value.AsInt),
        ["t_gold"] = new(value => TournamentGoldens = value.AsInt),
        ["dtp"] = new(value => PremiumTime = value.AsDateTime, () => Announce(PREMIUM_UPDATED, PremiumLeftText)),
        ["dtfp"] = new(value => FreePointsTime = value.AsDateTime),
    };

    private static void UpdateUser(string key, JSONNode value) => Guard.Run("User UpdateUser: ", () =>
    {
        if (!s_stateKeys.TryGetValue(key, out var state))
            return;
        // Must come before Then, whose actions read the properties and not the pushed value: for
        // "points" with 250, Points becomes 250 and MainUI.SetPoints then receives 250. If storing
        // throws, the guard ends the update and nobody is told.
        state.Store(value);
        state.Then?.Invoke();
    });

    // Whoever hears of the change still finds the count as it was.
    private static void AnnounceAssets()
    {
        Announce(ASSET_UPDATES);
        // If 3 were owned and the new list has 4, listeners above read 3 here while Assets already
        // counts 4.
        AssetsCount = Assets.CountOwned();
    }

    /// <param name="Store">Sets the state from the pushed value.</param>
    /// <param name="Then">Passes the stored change on to whoever shows it.</param>
    private sealed record StateKey(Action<JSONNode> Store, Action? Then = null);
}
