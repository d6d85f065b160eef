/*
 * Mirrors User.Friends in _friends, an ordered copy from which the rows read by index. Refresh
 * asks the server for the list if that has not been done yet, and OnFriendsUpdate applies later
 * updates and deletions to User and to the copy alike. Forget empties both when the socket
 * disconnects or a new request is due, so that stale entries don't mix with the new ones. A change
 * to _friends must be followed by ShowRows, or the list keeps an old count.
 */
namespace Duvarlin.Client;

/// <summary>
/// The player's friends and open requests. From its first showing on it keeps <see cref="User.Friends"/> up to date,
/// whatever screen is shown.
/// </summary>
public sealed class FriendsMenu : Node
{
    public const int SCREEN_ID = 510;

    private readonly Node _emptyHint;
    private List<JSONNode> _friends = [];
    /// <summary>
    /// True once the list has been asked for, not once it has arrived; the empty hint depends on
    /// it.
    /// </summary>
    private bool _isLoaded;

    public FriendsMenu()
    {
        Add(
            ItemsContainer = new RowList<FriendItem>(
                () => new FriendItem(isSearch: false),
                (row, i) => row.FillItem(_friends[i], hasNext: i + 1 < _friends.Count)),
            _emptyHint = EmptyHint(
                "icon_friends", "friends_empty",
                FeltButton("search", SearchFriends).WithIcon(Icon("icon_search")).Wide(360)));
        this.ListenWhileShown(User.COMMAND, User.FULL_LOAD, Refresh);
    }

    /// <summary>The price of a picture message as the server last sent it.</summary>
    public static string? ImagePrice { get; private set; }

    public RowList<FriendItem> ItemsContainer { get; }

    public static void SearchFriends() => Navigator.Show(SearchFriendsMenu.SCREEN_ID, true);

    protected override void Awake()
    {
        EventManager.StartListening(Connector.COMMAND, (command, data) =>
        {
            if (command is "fl_update" or "fl_delete" or "img_msg_price")
                MainRunner.InvokeAsync(() => OnFriendsUpdate(command, data));
        });
        EventManager.StartListening(Connector.SOCKET, Listeners.OnMainThread((code, _) =>
        {
            if (code == Connector.DISCONNECT)
                Forget();
        }));
    }

    protected override void OnEnable()
    {
        // A session that is not fully loaded voids the earlier request, so that Refresh asks again
        // after the full load.
        _isLoaded &= User.IsFullLoad;
        Statistic.LogScreen("Friends");
        Navigator.Instance.Menus.Chat.Leave();
        Refresh();
        MainUI.SwitchMailHeader(false);
        MainUI.SwitchMailIcon(false);
    }

    protected override void OnDisable()
    {
        ChatMenu.IsNeedClear = true;
        User.SaveFriendsList();
    }

    private static string IdOf(JSONNode entry) => entry["user"]["id"].Value;

    private void Refresh()
    {
        if (_isLoaded || !User.IsFullLoad)
        {
            ShowOrdered();
            return;
        }

        Navigator.SwitchLoader(true);
        Forget();
        Connector.SendCommand("friend_list");
        // Set after Forget, which clears it; otherwise the next showing would ask again.
        _isLoaded = true;
    }

    private void Forget()
    {
        _isLoaded = false;
        User.ClearFriends();
        ShowOrdered();
    }

    /// <summary>Entries with something new come first, and the partner of the last exchange leads his group.</summary>
    private void ShowOrdered()
    {
        // The sort is stable, so entries that tie keep their order in User.Friends; true comes
        // before false because both keys descend.
        _friends =
        [
            .. User.Friends
                .OrderByDescending(entry => entry["new"].AsBool)
                .ThenByDescending(entry => ChatMenu.IsUpdated && IdOf(entry) == ChatMenu.UID),
        ];
        ItemsContainer.SetData(0);
        ShowRows();
    }

    private void ShowRows()
    {
        ItemsContainer.Refresh(_friends.Count);
        _emptyHint.Active = _isLoaded && _friends.Count == 0;
    }

    private void OnFriendsUpdate(string command, string? data) => Guard.Run("FriendsMenu OnFriendsUpdate: ", () =>
    {
        if (IsShown)
            Navigator.SwitchLoader(false);

        var json = JSONNode.Parse(data);
        switch (command)
        {
            case "fl_update":
                // The old entry is taken out first, so that the friend does not stand twice. With
                // A, B, C and an update of B, a true from UpdateFriend gives B, A, C and a false
                // gives A, C, B.
                _friends.RemoveAll(entry => IdOf(entry) == IdOf(json));
                _friends.Insert(User.UpdateFriend(json) ? 0 : _friends.Count, json);
                ShowRows();
                break;
            case "fl_delete":
                User.DeleteFriend(json["id"].AsInt);
                _friends.RemoveAll(entry => IdOf(entry) == json["id"].Value);
                ShowRows();
                User.SaveFriendsList();
                break;
            // Only "img_msg_price" is left here, since the listener in Awake lets no other command
            // through.
            default:
                ImagePrice = json["v"].Value;
                ShowOrdered();
                break;
        }
    });
}
