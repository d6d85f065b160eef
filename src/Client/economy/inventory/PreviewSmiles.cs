namespace Duvarlin.Client;

/// <summary>
/// The 25 smiles of a set as the table's picker lays them out; of a collection, with the pieces held.
/// </summary>
public sealed class PreviewSmiles : Showcase
{
    private const int CellCount = 25;
    private const float CellSide = 136;

    private static readonly Color s_transparent = Color.White.WithAlpha(0.3f);

    private readonly Node[] _badges = new Node[CellCount];

    public PreviewSmiles() => Holding(Grid(CellSide, CellSide, [.. Enumerable.Range(0, CellCount).Select(Cell)]));

    /// <summary>Tells the index of the cell, which is not the number of its piece.</summary>
    public event Action<int>? CellTapped;

    public Image[] Assets { get; } = new Image[CellCount];

    public Label[] Counters { get; } = new Label[CellCount];

    /// <param name="asset">The smile set.</param>
    /// <param name="items">The count held of each piece by its number; null for a set that is no collection.</param>
    public void LoadAsset(string asset, JSONNode? items)
    {
        var sprites = Resources.LoadAll<Sprite>($"Sprites/Assets/{asset}");
        for (var cell = 0; cell < CellCount; cell++)
        {
            var piece = SendSmile.GetSmilePosition(cell);
            var count = items?[$"{piece}"].Text;

            // The set's icon comes before its smiles.
            Assets[cell].Sprite = sprites.ElementAtOrDefault(piece + 1);
            Assets[cell].Color = items is null || count is not null ? Color.White : s_transparent;
            Counters[cell].Text = count ?? "";
            _badges[cell].Active = count is not null;
        }
    }

    private Node Cell(int index)
    {
        Counters[index] = Label(Style.Title with { Size = 22, Color = Palette.Ebony });
        _badges[index] = new Box(Palette.Brass, 18) { Shadow = 4 }.Sized(36).At(Anchor.BottomRight, -8, 8);
        return Stack(
                new Box(Palette.Shade, 20).Fill(4),
                Assets[index] = new Image().Fill(14),
                _badges[index].With(Counters[index]))
            .OnClick(() => CellTapped?.Invoke(index))
            .Named($"SmileCell{index}");
    }
}
