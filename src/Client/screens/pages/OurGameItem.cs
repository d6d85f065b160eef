namespace Duvarlin.Client;

/// <summary>The row of one of our other apps. A tap opens its page in the store.</summary>
public sealed class OurGameItem : ListRow
{
    private const float IconSize = 88;

    private readonly Label _name = Label(Style.Body).Left();
    private OurGame? _game;

    public OurGameItem() : base(indent: 144)
    {
        Activated += OpenGame;
        Cells(Stack(Icon, Loader).Sized(IconSize), _name.Grow(), Kit.Icon("button_next", 40).Tinted(Palette.Mist));
    }

    public Image Icon { get; } = new() { Mode = ImageMode.Fit };

    public Node Loader { get; } = Kit.Spinner();

    public void FillItem(OurGame game, OurGame? next)
    {
        _game = game;
        Delimiter.Active = next is not null;
        _name.Text = Utils.DisplayLanguage() == "ru" ? game.NameRu : game.Name;
        (Icon.Sprite, Loader.Active) = (null, true);
        WebPicture.Load(game.Icon, Show, nameSuffix: game.Id, failed: () => Show(ImagesCache.GetSprite("icon_alerd")));

        // By the time that an icon arrives, the row may have been given another app.
        void Show(Sprite? icon)
        {
            if (_game == game)
                (Icon.Sprite, Loader.Active) = (icon, false);
        }
    }

    public void OpenGame()
    {
        Statistic.LogEvent("Games", "Open game", _game!.Id);
        Review.OpenStorePage(_game.Link);
    }
}
