/*
 * Sends a typed name to the server as users_find and lists the users that come back. DoneText runs
 * from the field or the find button, remembers the query in _previous and turns the loader on;
 * OnSearchUpdate turns it off and hands the hits to ShowHits. The rows read _friends by index, so
 * that list and the container's row count have to change together. Each showing starts from an
 * empty query.
 */
namespace Duvarlin.Client;

/// <summary>Finds users by name. Each hit shows how it stands with the player, as the friends store has it.</summary>
public sealed class SearchFriendsMenu : Node
{
    public const int SCREEN_ID = 512;
    private const int LongestQuery = 61;

    private readonly Node _prompt = EmptyHint("icon_search", "search_prompt");
    private readonly Node _noHits = EmptyHint("icon_friends", "search_empty");
    private List<JSONNode> _friends = [];
    /// <summary>
    /// The query last sent, empty until the first search of a showing. It stops a repeat and also
    /// chooses between the two hints.
    /// </summary>
    private string _previous = "";

    public SearchFriendsMenu()
    {
        SearchText =
            new TextField { Color = Palette.Ebony, Padding = new Insets(28, 0), CharacterLimit = LongestQuery };
        SearchText.Done += DoneText;
        // With three hits, rows 0 and 1 get hasNext true and row 2 gets false.
        ItemsContainer = new RowList<FriendItem>(
            () => new FriendItem(isSearch: true).OnPress(SearchText.Unfocus),
            (row, i) => row.FillSearchItem(_friends[i], hasNext: i + 1 < _friends.Count));
        Add(
            _prompt,
            _noHits,
            ItemsContainer.Fill(new Insets(0, 136, 0, 0)).OnPress(SearchText.Unfocus),
            new Box(Palette.Paper, 24) { Shadow = 8 }.AlongTop(88, below: 28, Margin, Margin).With(
                SearchText.Hinted("search_hint").Fill(new Insets(0, 0, 80, 0)),
                IconButton(Icon("icon_search", 44).Tinted(Palette.Ebony), DoneText)
                    .At(Anchor.Right).Named("FindButton")));
        this.OnServerLine(OnSearchUpdate);
    }

    public TextField SearchText { get; }
    public RowList<FriendItem> ItemsContainer { get; }

    public void DoneText()
    {
        var text = SearchText.Text;
        SearchText.Unfocus();
        // Leaves before the loader goes on, since no command is sent whose answer would turn it
        // off.
        if (text.Length == 0 || text == _previous)
            return;

        _previous = text;
        Statistic.LogEvent("SearchFriends", "Make search");
        Connector.SendCommand("users_find", new JSONNode { ["name"] = text });
        Navigator.SwitchLoader(true, User.Translate["searching"]);
    }

    protected override void OnEnable()
    {
        // Cleared before ShowHits, which reads _previous: the empty list then brings up the prompt
        // and not the "no hits" hint.
        _previous = SearchText.Text = "";
        Navigator.Instance.Menus.Chat.Leave();
        ShowHits([]);
        Statistic.LogScreen("SearchFriends");
        SearchText.Focus();
    }

    protected override void OnDisable() => SearchText.Text = "";

    private void ShowHits(IEnumerable<JSONNode> hits)
    {
        // Replaced before SetData, because filling a row looks into _friends.
        _friends = [.. hits];
        ItemsContainer.SetData(_friends.Count);
        _prompt.Active = _friends.Count == 0 && _previous == "";
        _noHits.Active = _friends.Count == 0 && _previous != "";
    }

    // The friends screen has been listening for longer, so a change is in the store by now.
    private void OnSearchUpdate(string command, string? data) => Guard.Run("SearchFriendsMenu OnSearchUpdate: ", () =>
    {
        if (command is not ("users_find_result" or "fl_update" or "fl_delete"))
            return;

        Navigator.SwitchLoader(false);
        // Only a search answer replaces the hits; a change among friends refills the rows that are
        // there.
        if (command == "users_find_result")
            ShowHits(JSONNode.Parse(data)["users"].Children);
        else if (command == "fl_delete")
            RecoverySearchItem();
        else
            ItemsContainer.Refresh();
    });

    /// <summary>A friend is one no more: the store has forgotten him, so his row offers a request again.</summary>
    private void RecoverySearchItem() => ItemsContainer.Refresh();
}
