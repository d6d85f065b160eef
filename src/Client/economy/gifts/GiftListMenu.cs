namespace Duvarlin.Client;

/// <summary>
/// A list of things to give to the chat partner. It asks the server at each showing and closes on success.
/// </summary>
public abstract class GiftListMenu : ItemListMenu
{
    private readonly Node _nothingToGive;

    /// <param name="place">Starts the report of a failure.</param>
    /// <param name="emptyKey">The translation that explains an empty list.</param>
    protected GiftListMenu(string place, string emptyKey)
    {
        Add(_nothingToGive = EmptyHint("icon_gift", emptyKey));
        this.OnServerLine((command, data) =>
        {
            if (IsShown)
                Guard.Run(place, () => OnAnswer(command, data));
        });
    }

    /// <summary>The recipient, the chat's partner. The chat sets it before it shows either menu.</summary>
    public static string? UID { get; set; }

    public override string Recipient => UID ?? "";

    protected abstract void OnAnswer(string command, string? data);

    protected override void OnDisable()
    {
        Colls = JSONNode.Absent;
        SetData([]);
        _nothingToGive.Active = false;
    }

    /// <summary>To be called when the list has arrived.</summary>
    protected void Listed()
    {
        Navigator.SwitchLoader(false);
        _nothingToGive.Active = Entries.Count == 0;
    }

    protected static void Given()
    {
        Navigator.SwitchLoader(false);
        Navigator.Back();
    }
}
