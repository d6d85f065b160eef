namespace Duvarlin.Client;

/// <summary>One place of the board (a point, a bar or a start stack) and the checkers that stand on it.</summary>
public sealed partial class Placeholder : TriggerArea
{
    public const string MAKE_STEP = "MAKE_STEP";
    public const string TRY_MOVE_OUT = "PTMO";

    /// <summary>How many checkers a column shows unsqueezed while the place across the board is empty.</summary>
    public const int COLUMN_SIZE = 12;

    public const float Width = 58;
    public const float Height = 340;

    /// <summary>How many checkers the two places of a column show unsqueezed between them.</summary>
    private const int SharedColumnSize = 10;

    private const float Spacing = Chip.Diameter - 3;

    private readonly Board _board;
    private readonly List<int> _chips = [];
    private bool _isHighlightEnable = true;

    public Placeholder(Board board, int index)
    {
        (_board, this.index) = (board, index);
        this.Sized(Width, Height).Named($"Place{index}").OnPress(NotifyPressed);
        // A start stack lies on top of a bar and must not take its taps.
        ReceivesTouches = !BoardIndex.IsStack(index);
        TapEvents.Attach(this, Select, GameController.MakeStep);
    }

    public int index { get; }

    public int chipCount => _chips.Count;

    /// <summary>The way that the stack grows: -1 down from the top edge, 1 up from the bottom edge.</summary>
    public int Growth => LocalPosition.Y > 0 ? -1 : 1;

    public Chip? TopChip => _board.Chips.GetChip(GetLastChipIndex());

    public void AddChip(int chip)
    {
        if (!_chips.Contains(chip))
            _chips.Add(chip);
    }

    public void DeleteChip(int chip) => _chips.Remove(chip);

    public void Clear() => _chips.Clear();

    /// <summary>The checkers' numbers, bottom first.</summary>
    public IReadOnlyList<int> GetChipIndexes() => _chips;

    public int GetLastChipIndex() => chipCount > 0 ? _chips[^1] : -1;

    /// <summary>The checker just below the top, where a hit one lies; else the only one, else -1.</summary>
    public int GetChipIndexBar() => chipCount > 1 ? _chips[^2] : GetLastChipIndex();

    /// <summary>Where the top checker belongs.</summary>
    public Vector2 GetLastPosition() => StackPosition(chipCount - 1);

    /// <summary>Sends every checker to its place in the stack, the top one drawn last.</summary>
    public void CorrectChips()
    {
        for (var i = 0; i < _chips.Count; i++)
            _board.Chips[_chips[i]].Correct(StackPosition(i));
    }

    /// <summary>Lights the top checker as a hint, or switches the glow of the whole stack off.</summary>
    public void Highlight(bool value)
    {
        if (value && _board.Game.IsStepsHightlighted)
        {
            TopChip?.Highlight(true, Chip.HintGlow);
            return;
        }
        foreach (var chip in _chips)
            _board.Chips[chip].Highlight(false, Chip.HintGlow);
    }

    /// <summary>Sets whether a checker that is dragged over the place lights it.</summary>
    public void SwitchHighlight(bool value) => _isHighlightEnable = value;

    /// <summary>A finger went down on one of the place's checkers.</summary>
    public void DragProcess() => _board.Places.AllowToDrag(GetLastChipIndex(), index);

    protected override void OnTriggerEnter(Node body)
    {
        if (_isHighlightEnable && body is Chip chip)
            Highlight(CanMoveHere(chip.placeholderIndex, chip.color));
    }

    protected override void OnTriggerExit(Node body)
    {
        if (_isHighlightEnable)
            Highlight(false);
    }

    /// <summary>A finger went down on the place, or on the end of a hint that leads to it.</summary>
    internal void NotifyPressed() => _board.NotifyPressed();

    /// <summary>The single tap of the place, or of the end of a hint that leads to it.</summary>
    internal void Select() => _board.Places.SelectPlaceholder(index);

    private Vector2 StackPosition(int level)
    {
        var opposite = _board.Places[BoardIndex.Mirror(index)].chipCount;
        var capacity = opposite == 0 ? COLUMN_SIZE : Math.Max(SharedColumnSize - opposite, SharedColumnSize / 2);
        var squeeze = Math.Max(1, (float)chipCount / capacity);
        var fromCentre = (Chip.Diameter - Height) / 2 + Spacing * level / squeeze;
        return LocalPosition + new Vector2(0, Growth * fromCentre);
    }
}
