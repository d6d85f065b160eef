/*
 * Opening the panel empties the list and sends get_obs; the obs_list answer arrives through the
 * connector's command event and fills the rows. Rows find their user by index in the stored list.
 */
namespace Duvarlin.Client;

/// <summary>Lists who is watching the table. It asks the server anew each time it opens.</summary>
public sealed class Observers : TablePanel
{
    private readonly RowList<ObserverItem> _rows;
    private List<JSONNode> _observers = [];

    public Observers(Action<string> showUserInfo) : base("table_observers")
    {
        Hold(_rows = new RowList<ObserverItem>(() => new(showUserInfo), (row, i) => row.FillItem(_observers[i])));
        this.ListenWhileShown(Connector.COMMAND, Listeners.OnMainThread(OnGameCommand));
    }

    protected override void OnEnable()
    {
        // Clears the rows of the last opening while the answer is awaited.
        Show([]);
        Connector.SendCommand("get_obs");
    }

    private void OnGameCommand(string code, string? data)
    {
        if (code == "obs_list")
            Guard.Run("Observers OnGameCommand: ", () => Show([.. JSONNode.Parse(data)["obs"].Children]));
    }

    private void Show(List<JSONNode> observers)
    {
        // Set before the row count, because rows are filled from this list by index.
        _observers = observers;
        _rows.SetData(observers.Count);
    }
}
