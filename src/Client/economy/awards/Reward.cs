namespace Duvarlin.Client;

/// <summary>The pop-up for a tournament place: its medal, its name and its coins.</summary>
public sealed class Reward : SpiralPopup<(int Coins, string Place)>
{
    public Reward() => AddPlate(Icon("icon_coins"), ValueText = Label(PlateStyle));

    public Label PlaceText => Text;

    public Label ValueText { get; }

    /// <summary>Queues the reward for "gold", "silver" or "bronze", unless one is in the queue already.</summary>
    public void Show(int value, string place)
    {
        if (Pending.Any())
            return;

        Statistic.LogEvent("Main", "Give tour reward", place);
        Enqueue((value, place));
    }

    protected override void Fill((int Coins, string Place) award)
    {
        var words = User.Translate;
        PlaceText.Text = words[$"tour_{award.Place}"];
        var coins = Utils.Pluralize(award.Coins, words["coin1"], words["coin2"], words["coin3"]);
        ValueText.Text = $"{award.Coins} {coins}";
        Image.Sprite = ImagesCache.GetSprite($"tour/champ_{award.Place}");
    }

    protected override void OnLanded() => SoundManager.Play("coins_clang");
}
