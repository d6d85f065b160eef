namespace Duvarlin.Client;

/// <summary>A shop: it asks for its price list whenever it is shown, and again after a reconnection.</summary>
public abstract class ShopMenu : Node
{
    private readonly RowList<ShopRow> _list;
    private List<JSONNode> _rows = [];

    /// <param name="category">The shop's name in the analytics.</param>
    protected ShopMenu(string category)
    {
        Category = category;
        Add(_list = new RowList<ShopRow>(
            CreateRow,
            (row, index) => row.Fill(_rows, index)));
        this.ListenWhileShown(User.COMMAND, User.FULL_LOAD, Load);
    }

    protected string Category { get; }

    /// <summary>Closes the profile panel that lies over the shop.</summary>
    public static void ClosePopup() => MainUI.CloseProfile();

    protected abstract ShopRow CreateRow();

    protected abstract void RequestPrices();

    protected override void OnEnable()
    {
        Load();
        Statistic.LogScreen(Category);
    }

    protected override void OnDisable() => ShowPrices([]);

    protected void ShowPrices(IEnumerable<JSONNode> rows)
    {
        _rows = [.. rows];
        Navigator.SwitchLoader(false);
        _list.SetData(_rows.Count);
    }

    /// <summary>Hears the server on the main thread, while the shop is shown.</summary>
    protected void OnAnswer(string place, Action<string, JSONNode> handle) => this.OnServerLine((command, data) =>
    {
        if (IsShown)
            Guard.Run(place, () => handle(command, JSONNode.Parse(data)));
    });

    protected void Bought(string action)
    {
        SoundManager.PlaySpendCoins();
        Navigator.SwitchLoader(false);
        Statistic.LogEvent(Category, action);
    }

    /// <summary>Answers the refusals that the points and premium shops share.</summary>
    /// <param name="code">The server's code.</param>
    /// <param name="failure">The code by which it says that this shop's purchase failed.</param>
    protected void Refused(string code, string failure)
    {
        Navigator.SwitchLoader(false);
        if (code == "no_coins")
        {
            Statistic.LogEvent(Category, "No coins");
            Navigator.ShowNotice("no_coins");
        }
        else if (code == failure)
        {
            Statistic.LogException($"{Category} server error");
            Navigator.ShowNotice("server_error");
        }
    }

    private void Load()
    {
        Navigator.SwitchLoader(true);
        RequestPrices();
    }
}
