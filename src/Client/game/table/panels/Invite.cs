namespace Duvarlin.Client;

/// <summary>Lists the player's friends, to call them to the table. It asks once, until it is reset.</summary>
public sealed class Invite : TablePanel
{
    private const float NoFriendsDelay = 2;

    private readonly List<JSONNode> _friendsList = [];
    private readonly HashSet<string> _invited = [];
    private readonly RowList<InviteItem> _rows;
    private readonly Node emptyText = EmptyHint("icon_friends", "no_friends");
    private readonly EventManager.GameEvent _listener;
    private bool _isLoaded;
    private bool _isWaiting;

    public Invite() : base("table_invite")
    {
        _listener = Listeners.OnMainThread(OnFriendsUpdate);
        Hold(_rows = new RowList<InviteItem>(() => new(Send), FillRow), emptyText);
    }

    /// <summary>Forgets the friends and who has been invited.</summary>
    public void Disable()
    {
        EventManager.StopListening(Connector.COMMAND, _listener);
        CancelInvoke();
        EndWait();
        _isLoaded = false;
        _friendsList.Clear();
        _invited.Clear();
        _rows.SetData(0);
    }

    protected override void OnEnable()
    {
        emptyText.Active = false;
        if (_isLoaded)
            Invoke(ShowNoUser, NoFriendsDelay);
        else
            CheckFriendsList();
    }

    private void CheckFriendsList()
    {
        _isLoaded = _isWaiting = true;
        Navigator.SwitchLoader(true);
        EventManager.StartListening(Connector.COMMAND, _listener);
        Connector.SendCommand("friend_list");
    }

    private void OnFriendsUpdate(string code, string? data)
    {
        // The price of a picture is the line that closes the stream of friends.
        if (code is not ("fl_update" or "img_msg_price"))
            return;

        EndWait();
        if (!_isLoaded)
            return;

        if (code == "fl_update")
        {
            Guard.Run("Invite OnFriendsUpdate: ", () => Keep(JSONNode.Parse(data)));
            return;
        }
        _rows.SetData(_friendsList.Count);
        Invoke(ShowNoUser, NoFriendsDelay);
    }

    // Also when the panel is reset before the answer: the loader would otherwise cover the Ready button for good.
    private void EndWait()
    {
        if (_isWaiting)
            Navigator.SwitchLoader(false);
        _isWaiting = false;
    }

    // The server also sends a friend again when something about him changes.
    private void Keep(JSONNode entry)
    {
        var user = entry["user"];
        _friendsList.RemoveAll(friend => friend["id"].Value == user["id"].Value);
        if (entry["kind"].Value == "FRIEND")
            _friendsList.Add(user);
        if (_rows.Count > 0)
            _rows.Refresh(_friendsList.Count);
    }

    private void ShowNoUser() => emptyText.Active = _friendsList.Count == 0;

    private void FillRow(InviteItem row, int index) =>
        row.FillItem(_friendsList[index], _invited.Contains(_friendsList[index]["id"].Value));

    private void Send(string userId)
    {
        GameController.LogEvent("Invite player");
        _invited.Add(userId);
        _rows.Refresh();
        Connector.SendCommand("invite_to_game", JsonText.Joined(("user_id", userId)));
    }
}
