namespace Duvarlin.Client;

/// <summary>A menu that lists items and previews them: the inventory and the two gift screens.</summary>
public abstract class ItemListMenu : Node
{
    private static readonly string[] s_kinds = ["smile", "frame", "board", "dice", "chip"];

    private readonly RowList<InventoryItem> _list;

    protected ItemListMenu()
    {
        Add(
            _list = new RowList<InventoryItem>(() => new InventoryItem(this), FillRow),
            PreviewSmiles = new PreviewSmiles(),
            PreviewAssets = new PreviewAsset());
        Hidden += () =>
        {
            CloseAll();
            Navigator.SwitchLoader(false);
        };
    }

    public PreviewSmiles PreviewSmiles { get; }
    public PreviewAsset PreviewAssets { get; }

    /// <summary>The pieces held: for each collection's id an object with "items".</summary>
    public JSONNode Colls { get; protected set; } = JSONNode.Absent;

    /// <summary>The user whom the rows offer to give their items to; null on the inventory.</summary>
    public virtual string? Recipient => null;

    /// <summary>Whether the rows are collections, which have no selector and open their grid when clicked.</summary>
    public virtual bool ListsCollections => false;

    protected IReadOnlyList<JSONNode> Entries { get; private set; } = [];

    public virtual void ShowSmilePreview(string asset)
    {
        CloseAll();
        PreviewSmiles.LoadAsset(asset, Colls.Has(asset) ? Colls[asset]["items"] : null);
        PreviewSmiles.Show(NameOf(asset));
    }

    public void ShowAssetPreview(string asset)
    {
        CloseAll();
        PreviewAssets.LoadAsset(asset);
        PreviewAssets.Show(NameOf(asset));
    }

    public void ShowFramePreview(string frame)
    {
        CloseAll();
        Navigator.Instance.Profile.ShowFrame(frame);
    }

    public void CloseAll()
    {
        PreviewSmiles.Close();
        PreviewAssets.Close();
        MainUI.CloseProfile();
    }

    /// <summary>Lists a catalogue that has an array of entries for each kind.</summary>
    protected void ShowCatalog(JSONNode kinds) => SetData(s_kinds.SelectMany(kind => kinds[kind].Children));

    protected void SetData(IEnumerable<JSONNode> entries)
    {
        Entries = [.. entries];
        _list.SetData(Entries.Count);
    }

    protected void UpdateIcons() => _list.Refresh();

    private void FillRow(InventoryItem row, int index) =>
        row.FillItem(Entries[index], Entries.ElementAtOrDefault(index + 1));

    private string NameOf(string asset) =>
        Entries.FirstOrDefault(entry => entry["id"].Value == asset)?["name"].Localized() ?? "";
}
