namespace Duvarlin.Client;

/// <summary>The pop-up for an achievement earned or an item received.</summary>
public sealed class Achieve : SpiralPopup<(string Id, string Title, bool IsAsset)>
{
    private readonly Label _kind = Label(PlateStyle);

    public Achieve() => AddPlate(_kind);

    /// <summary>Queues the award, unless the same one is in the queue already.</summary>
    public void Show(string name, string title, bool isAsset)
    {
        if (Pending.Any(award => award.Id == name))
            return;

        Statistic.LogEvent("Main", isAsset ? "Give asset" : "Give achieve", name);
        Enqueue((name, title, isAsset));
    }

    protected override void Fill((string Id, string Title, bool IsAsset) award)
    {
        Text.Text = award.Title;
        _kind.Text = User.Translate[award.IsAsset ? "new_asset" : "new_achieve"];
        Image.Sprite = ImagesCache.GetSprite(award.IsAsset ? "asset" : "achieve", award.Id, "icon");
    }
}
