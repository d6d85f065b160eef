/*
 * Fills one reusable row from a server entry, either for the leaderboard through FillItem or for a
 * hall through FillHallItem. Both pass a player to ShowRank and ShowUser, but a hall entry without
 * "user" turns the row into a group title. SwitchGroup swaps the two layouts, which lie on top of
 * each other. UserId holds the player for a later click, which opens his profile.
 */
using System.Globalization;

namespace Duvarlin.Client;

/// <summary>A row of a leaderboard or of a hall of fame: a player, or in a hall the title of a group.</summary>
public sealed class ChartItem : ListRow
{
    private const string Star = "icon_leaderboard_star";

    private static readonly Color s_ownRow = Color.White.WithAlpha(0.3f);
    private static readonly Color[] s_podium = [Palette.Brass, Color.Hex(0xd5dce5), Color.Hex(0xe9a468)];

    private readonly Box _back = new(Color.Clear);
    private readonly MarkTag _mark = new(20);
    private readonly Node _player;
    private readonly Node _group;
    /// <summary>
    /// Set by FillHallItem and not reset by FillItem, so a row must serve one kind of list. It
    /// chooses the category under which a click is logged.
    /// </summary>
    private bool _isHall;

    public ChartItem()
    {
        Add(
            _back,
            _player = Row(
                InfoText = Label(Style.Title).Wide(68),
                Avatar = new AvatarController(84),
                Column(NameText = NameLabel(), _mark).Spaced(2).Aligned(Align.Start).Grow(),
                Row(ValueText = Label(Style.Title), Selector = Icon(Star, 40)).Spaced(10))
                .Spaced(24).Padded(new Insets(20, 0, Margin, 0)),
            _group = Stack(
                GroupText = Label(Style.Title with { Color = Palette.Brass }).Left()
                    .AlongBottom(56, 12, Margin, Margin),
                new Box(Palette.Brass.WithAlpha(0.6f)).AlongBottom(3, left: Margin, right: Margin)));
        Activated += ShowUserInfo;
        _mark.In(this);
    }

    /// <summary>Null for a group's title.</summary>
    public string? UserId { get; private set; }

    public AvatarController Avatar { get; }
    public Label NameText { get; }
    public Label MarkText => _mark.MarkText;
    public Label InfoText { get; }
    public Label ValueText { get; }
    public Label GroupText { get; }
    public Image Selector { get; }

    public void FillItem(JSONNode item, JSONNode? nextItem, string type) => Guard.Run("ChartItem FillItem: ", () =>
    {
        var icon = type == ChartsMenu.ByScore ? Star : "button_leaderboard_win_press";
        ShowRank(item["place"].AsInt, item["count"], icon);
        ShowUser(item["user_id"].Value, item, item["pw"].AsInt);
        Delimiter.Active = nextItem is not null;
    });

    public void FillHallItem(JSONNode item, JSONNode? nextItem) => Guard.Run("ChartItem FillHallItem: ", () =>
    {
        _isHall = true;
        // Draws the line only between a player and a following player. A title next, or no next
        // entry, gives none; the comparison with true turns the null of a missing entry into
        // false.
        Delimiter.Active = nextItem?.Has("user") == true;
        if (!item.Has("user"))
        {
            (UserId, GroupText.Text, _back.Color) = (null, item.Value, Color.Clear);
            SwitchGroup(true);
            return;
        }

        var user = item["user"];
        // Set in both directions, since the row may have shown a player with a count before.
        // Without a count ShowRank is skipped, as it would have nothing to parse.
        InfoText.Active = ValueText.Active = Selector.Active = user.Has("count");
        if (user.Has("count"))
            ShowRank(item["place"].AsInt, user["count"], Star);
        // In a hall the power and the place lie on the entry itself, while the id, name and count
        // lie in its "user" node.
        ShowUser(user["id"].Value, user, item["pw"].AsInt);
    });

    /// <summary>
    /// A title takes no touches, so it can't be clicked like a player.
    /// </summary>
    private void SwitchGroup(bool value) => (_group.Active, _player.Active, ReceivesTouches) = (value, !value, !value);

    private void ShowRank(int place, JSONNode count, string icon)
    {
        // Parsed as a long, so that a count above 2147483647 fits, and without regard to the
        // device's culture.
        ValueText.Text = Utils.FormatScore(long.Parse(count.Value, CultureInfo.InvariantCulture));
        InfoText.Text = Utils.FormatScore(place);
        // Places 1 to 3 take colours 0 to 2 of the podium. Place 0 or 4 gets the plain colour, and
        // the lower bound keeps the index from becoming -1.
        InfoText.Color = place >= 1 && place <= s_podium.Length ? s_podium[place - 1] : Palette.Mist;
        Selector.Sprite = ImagesCache.GetSprite(icon);
    }

    private void ShowUser(string id, JSONNode user, int power)
    {
        // Needed on each fill, because a reused row may still be laid out as a title.
        SwitchGroup(false);
        UserId = id;
        _back.Color = id == User.UID ? s_ownRow : Color.Clear;
        Avatar.SetUser(user);
        Avatar.SetPower(power);
        EmojiHelper.CheckAndParseEmoji(NameText, user["name"].Text);
        _mark.FillMark(id);
    }

    private void ShowUserInfo()
    {
        if (UserId is null)
            return;

        Statistic.LogEvent(_isHall ? "Glory" : "Charts", "Show user info");
        Navigator.Instance.Profile.ShowUserInfo(UserId, Profile.FromCharts);
    }
}
