namespace Duvarlin.Client;

/// <summary>One package of a shop: a picture that grows with it, how much it holds, and what it costs.</summary>
public abstract class ShopRow : ListRow
{
    private const float PictureSize = 104;
    private const int LargestPicture = 6;

    private readonly string _goods;
    private readonly Image _picture;

    /// <param name="goods">"coins", "points" or "premium".</param>
    protected ShopRow(string goods) : base(indent: Margin + PictureSize + 24)
    {
        _goods = goods;
        _picture = new Image { Mode = ImageMode.Fit }.Sized(PictureSize);
        this.OnPress(OnPointerDown);
    }

    protected static Style PriceStyle => Style.Title with { Size = 30, Color = Palette.Brass };

    /// <summary>Shows the row at that place of the price list.</summary>
    public void Fill(IReadOnlyList<JSONNode> rows, int index)
    {
        var size = 1 + index * (LargestPicture - 1) / Math.Max(1, rows.Count - 1);
        _picture.Sprite = ImagesCache.GetSprite($"shop_{_goods}_{size}");
        Delimiter.Active = index + 1 < rows.Count;
        FillItem(rows[index]);
    }

    protected abstract void FillItem(JSONNode item);

    /// <summary>A finger has come down on the row, which closes the profile over its shop.</summary>
    protected void OnPointerDown() => ShopMenu.ClosePopup();

    /// <summary>Lays the row out: the picture, the amount, and the cells at its end.</summary>
    protected void Lay(Label amount, params ReadOnlySpan<Node> price) =>
        Cells(_picture, amount.Left().Grow(), Row(price).Spaced(16));

    protected static Box PriceTag(params ReadOnlySpan<Node> cells) =>
        Pill(Row(cells).Spaced(10).Centered()).Sized(176, 64);

    /// <summary>Offers the coins store, and reports the answer under the shop's analytics category.</summary>
    protected static void OfferCoins(string category) =>
        Navigator.ShowDialog(User.Translate["confirm_no_coins"], User.Translate.Buttons("no_yes"), button =>
        {
            Statistic.LogEvent(category, button == 1 ? "Go to buy coins" : "Denial to buy coins");
            if (button == 1)
                Navigator.Show(BuyCoinsMenu.SCREEN_ID, true);
        });
}
