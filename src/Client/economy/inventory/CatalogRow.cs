namespace Duvarlin.Client;

/// <summary>
/// A row for an item or an achievement. A click on its picture previews it; one elsewhere selects it.
/// </summary>
public abstract class CatalogRow : ListRow
{
    private const float IconSize = 92;
    private const float TextIndent = Margin + IconSize + 24;

    private readonly Spinner _loader;
    private readonly LinearLayout _trailing;

    protected CatalogRow() : base(indent: TextIndent)
    {
        var picture = Stack(
            Icon = new Image { Mode = ImageMode.Fit }.Sized(IconSize),
            _loader = Spinner(),
            new Box(Palette.DeepFelt.WithAlpha(0.85f), 16).Sized(30).At(Anchor.BottomRight, 6, 8)
                .With(Kit.Icon("icon_search", 18).Tinted(Palette.Brass)));
        Cells(
            Tappable(() => Previewed?.Invoke(), picture).Sized(IconSize, RowHeight).Named("Preview"),
            Column(TitleText = Label(Style.Title).Left(), DescriptionText = Label(Style.Caption).Left()).Grow(),
            _trailing = Row(Selector = Kit.Icon("button_choise")).Spaced(12));
        Activated += () =>
        {
            if (Icon.Sprite is not null)
                Selected?.Invoke();
        };
    }

    protected event Action? Selected;

    protected event Action? Previewed;

    /// <summary>The key of the entry shown.</summary>
    public string Id => Entry["id"].Value;

    public Image Icon { get; }
    public Label TitleText { get; }
    public Label DescriptionText { get; }
    public Image Selector { get; }

    protected JSONNode Entry { get; private set; } = JSONNode.Absent;

    /// <param name="entry">A catalogue entry.</param>
    /// <param name="kind">The kind of its icon for <see cref="ImagesCache"/>.</param>
    protected void ShowEntry(JSONNode entry, string kind)
    {
        Entry = entry;
        TitleText.Text = entry["name"].Localized();
        DescriptionText.Text = entry["desc"].Localized();
        Icon.Sprite = ImagesCache.GetSprite(kind, Id, "icon");
        _loader.Active = Icon.Sprite is null;
    }

    /// <summary>Shows that sprite at the row's end, or nothing.</summary>
    protected void ShowSelector(string? sprite)
    {
        Selector.Active = sprite is not null;
        if (sprite is not null)
            Selector.Sprite = ImagesCache.GetSprite(sprite);
    }

    protected void AddBeforeSelector(Node cell) => _trailing.Insert(0, cell);
}
