namespace Duvarlin.Client;

/// <summary>The picker of the 25 smiles. On the wire a smile is its place in this grid.</summary>
public sealed class SendSmile : TablePanel
{
    private const string DefaultSet = "smile_default";

    private readonly Image[] _assets;

    public SendSmile() : base("table_smiles")
    {
        _assets = [.. Enumerable.Range(0, Numbers.Length).Select(_ => new Image().Fill(8))];
        Hold(Grid(124, 122, [.. _assets.Select(SmileButton)]).Padded(0, 10));
    }

    /// <summary>The numbers in grid order: 0 to 15 fill a square, the rest the top row and right column.</summary>
    private static ReadOnlySpan<int> Numbers =>
        [16, 17, 18, 19, 20, 0, 1, 2, 3, 21, 4, 5, 6, 7, 22, 8, 9, 10, 11, 23, 12, 13, 14, 15, 24];

    /// <summary>The number of the smile at a place of the grid; 0 outside it.</summary>
    public static int GetSmilePosition(int index) => index >= 0 && index < Numbers.Length ? Numbers[index] : 0;

    /// <summary>The place in the grid of a smile's number; 0 when there is no such smile.</summary>
    public static int GetSlotSmilePosition(int index) => Math.Max(0, Numbers.IndexOf(index));

    /// <summary>The picture at a place of the grid; the default set's when this build does not have that set.</summary>
    public static Sprite? Picture(string? set, int index)
    {
        var name = $"smile_{GetSmilePosition(index):00}";
        return ImagesCache.GetSpriteAsset(set, name, false) ?? ImagesCache.GetSpriteAsset(DefaultSet, name, false);
    }

    protected override void OnEnable()
    {
        foreach (var (index, image) in _assets.Index())
            image.Sprite = Picture(User.Smile, index);
    }

    private Node SmileButton(Image image, int index) => Tappable(() => Send(index), image).Named($"SmileButton{index}");

    private void Send(int index)
    {
        GameController.LogEvent("Send smile");
        Connector.SendCommand("smile", new TypedJson { ["id"] = index });
        Close();
    }
}
