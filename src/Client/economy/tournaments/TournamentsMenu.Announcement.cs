/*
 * Turns the announcement stored under "tour" into what the menu shows, and into fields that the
 * rest of the class works from. TransApply loads and parses it, then hands its "data" part to
 * Read, which fills labels, pictures and prizes in one pass. The start stage, times, server id and
 * rules text stay in fields for the standing, the countdown, the play button and the rules popup,
 * so TransApply has to run before those are used.
 */
using System.Globalization;

namespace Duvarlin.Client;

// What the stored announcement says.
public sealed partial class TournamentsMenu
{
    private const int DefaultPrice = 50;
    private const int LongGame = 1;

    private int _startStage = (int)PlayerTourStage.PLACE_1_32;
    private int _price;
    private string? _serverId;
    private string _rulesText = "";
    private DateTime _start;
    private DateTime _finish;

    /// <summary>The name of a <see cref="PlayerTourStage"/>; empty for any other number.</summary>
    public static string GetStageFromNumber(int stage) => (PlayerTourStage)stage switch
    {
        PlayerTourStage.FINAL => User.Translate["tour_final"],
        PlayerTourStage.PLACE_1_2 => User.Translate["tour_semifinal"],
        PlayerTourStage.PLACE_3 => User.Translate["tour_3"],
        >= PlayerTourStage.PLACE_1_4 and <= PlayerTourStage.PLACE_1_32 => $"1/{1 << stage}",
        _ => "",
    };

    /// <summary>
    /// ConvertTimeFromUtc throws on a time whose kind is Local. The invariant culture keeps the
    /// colon and the Gregorian year whatever the player's language.
    /// </summary>
    private static string LocalTime(DateTime utc) => TimeZoneInfo
        .ConvertTimeFromUtc(utc, Time.Clock.LocalTimeZone)
        .ToString("dd.MM.yyyy HH:mm", CultureInfo.InvariantCulture);

    private static string Plain(string key) => User.Translate[key].Replace("\"", "");

    private static string WinsText(int wins)
    {
        var words = User.Translate;
        var plural = Utils.Pluralize(wins, words["tour_win_1"], words["tour_win_2"], words["tour_win_3"]);
        return words.Format("tour_win_count", wins, plural);
    }

    /// <summary>Shows as much of the announcement as can be read.</summary>
    private void TransApply()
    {
        var stored = Settings.Load("tour");
        // Set ahead of Read, so an announcement that fails before its price is known shows 50, not
        // the previous price.
        _price = DefaultPrice;
        try
        {
            // A throw ends Read where it stands: values already set stay, and later ones keep what
            // they had before.
            Read(TypedJson.Parse(stored)["data"]);
        }
        catch (Exception failure)
        {
            Statistic.Log($"Parse tournament JSON crash: {stored}, error: {failure.Message}");
        }

        _priceRegisterText.Text = _forRegValueText.Text = $"{_price}";
    }

    private void Read(TypedJson tour)
    {
        _price = tour["price"].AsInt;
        _serverId = tour.Find("server_id")?.Text;
        _titleText.Text = tour["description"].Localized();
        _rulesText = tour["rules"].Localized();
        (_start, _finish) = (tour["dts"].AsDateTime, tour["dtf"].AsDateTime);
        _dateText.Text = tour["name"].Localized();
        _beginTimeText.Text = User.Translate.Format("tour_begin_time", LocalTime(_start));
        _finishTimeText.Text = User.Translate.Format("tour_finish_time", LocalTime(_finish));
        _rewardsObject.SetPrizes(tour["reward"]);
        _popupRewards.SetPrizes(tour["reward"]);
        _startStage = tour["start_stage"].AsInt;

        // Only type 1 is long; any other number counts as short. Type 1 without "fast" gives
        // "long", "normal_game", type_2_icon@2x and speed_slow_icon@2x.
        var (isLong, isFast) = (tour["params"]["type"].AsInt == LongGame, tour["params"]["fast"].AsBool);
        _gameTypeText.Text = Plain(isLong ? "long" : "short");
        _gameSpeedText.Text = Plain(isFast ? "speed" : "normal_game");
        _gameTypeImage.Sprite = ImagesCache.GetSprite(isLong ? "type_2_icon@2x" : "type_1_icon@2x");
        _gameSpeedImage.Sprite = ImagesCache.GetSprite(isFast ? "speed_fast_icon@2x" : "speed_slow_icon@2x");

        // The count is optional: when Find gives null, no wins text is built.
        var wins = tour.Find("wins_count") is { } count ? WinsText(count.AsInt) : "";
        _stageBeginText.Text = $"{User.Translate["tour_start_from"]}: {GetStageFromNumber(_startStage)}, {wins}";
    }
}
