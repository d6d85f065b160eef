namespace Duvarlin.Client;

/// <summary>The two trays for borne-off checkers: the opponent's on the left, the player's on the right.</summary>
public sealed class OutController : Node
{
    public const int OUT_SIZE = 2;

    private readonly Out[] _outs;

    public OutController(Board board)
    {
        _outs = [new Out(board, Out.Opponent), new Out(board, Out.Own)];
        Add(_outs);
    }

    public Out this[int index] => _outs[index];

    /// <summary>Tray 0 or 1; null for any other number.</summary>
    public Out? GetPlaceholder(int index) => index is >= 0 and < OUT_SIZE ? _outs[index] : null;

    /// <summary>Gives the right tray the local colour and the left one the other.</summary>
    public void Setup(int position) => (_outs[Out.Own].color, _outs[Out.Opponent].color) = (position, 1 - position);

    public void AddChipTo(int index, int chipIndex) => GetPlaceholder(index)?.Add(chipIndex);

    public void ClearOuts()
    {
        foreach (var tray in _outs)
            tray.Clear();
    }

    public void HighlightOff()
    {
        foreach (var tray in _outs)
            tray.Highlight(false);
    }

    protected override void OnDisable() => ClearOuts();
}
