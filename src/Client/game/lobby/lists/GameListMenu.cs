namespace Duvarlin.Client;

/// <summary>A list of games that the server keeps up to date for as long as it is shown.</summary>
public abstract class GameListMenu : Node
{
    /// <summary>A list this short is laid out from its top after every change.</summary>
    private const int ShortList = 10;

    private readonly RowList<GameItem> _list;

    protected GameListMenu()
    {
        Add(_list = new RowList<GameItem>(
            () => new GameItem(), (row, index) => row.FillItem(Games[index], hasNext: index + 1 < Games.Count)));
        this.BackOpensMainTab();
        this.ListenWhileShown(User.COMMAND, User.FULL_LOAD, Search);
        this.OnLinesWhileShown(OnGamesLoad);
        this.FollowServerChoice(beforeLeaving: OnServerChange);
    }

    /// <summary>In display order.</summary>
    protected List<GameEntry> Games { get; private set; } = [];

    /// <summary>Asks the server for the list afresh.</summary>
    protected abstract void RestartSearch();

    /// <summary>Where a premium game that is new to the list goes.</summary>
    protected abstract int FindLastPremiumGame();

    /// <summary>The display order of a whole list.</summary>
    protected virtual IEnumerable<GameEntry> SortStartPremium(IEnumerable<GameEntry> games) => games;

    /// <summary>Shows the games from the top.</summary>
    protected virtual void SetData() => _list.SetData(Games.Count);

    protected override void OnEnable()
    {
        SetData();
        MainUI.Head?.SetServerImage();
        Search();
    }

    protected override void OnDisable()
    {
        Games.Clear();
        _list.SetData(0);
        Navigator.SwitchLoader(false);
        MainUI.HideServers();
    }

    /// <summary>The server's lines, on the main thread while the menu is shown.</summary>
    protected virtual void OnGamesLoad(string command, string? data)
    {
        switch (command)
        {
            case "gl":
                Guard.Run("OnGamesLoad: ", () => Replace(TypedJson.Parse(data)["g"]));
                break;
            case "g":
                Guard.Run("OnGamesLoad: ", () => AddOrReplace(TypedJson.Parse(data)));
                break;
            case "gd":
                Guard.Quietly(() => Remove(TypedJson.Parse(data)["id"].AsLong));
                break;
        }
    }

    /// <summary>The player has picked another server: the search here ends while the line still stands.</summary>
    private void OnServerChange()
    {
        Connector.SendCommand("lookup_stop");
        Games.Clear();
        _list.SetData(0);
    }

    private void Search()
    {
        Navigator.SwitchLoader(true);
        RestartSearch();
    }

    private void Replace(TypedJson entries)
    {
        Navigator.SwitchLoader(false);
        Games = [.. SortStartPremium(entries.Children.Select(GameEntry.Read).OfType<GameEntry>())];
        SetData();
    }

    private void AddOrReplace(TypedJson entry)
    {
        if (entry.Find("name") is not { Value.Length: > 0 } || GameEntry.Read(entry) is not { } game)
            return;

        if (IndexOf(game.Id) is >= 0 and var index)
        {
            Games[index] = game;
            _list.Refresh();
            return;
        }

        Games.Insert(game.IsPremium ? FindLastPremiumGame() : Games.Count, game);
        UpdateListViews();
    }

    private void Remove(long id)
    {
        if (IndexOf(id) is not (>= 0 and var index))
            return;

        Games.RemoveAt(index);
        UpdateListViews();
    }

    private int IndexOf(long id) => Games.FindIndex(game => game.Id == id);

    private void UpdateListViews()
    {
        if (Games.Count <= ShortList)
            SetData();
        else
            _list.Refresh(Games.Count);
    }
}
