using System.Globalization;

namespace Duvarlin.Client;

// Taps, double taps and the start of a drag. Only a checker that the server has offered is ever moved: the game
// would not send any other step, and the board would no longer show the server's position.
public sealed partial class PlaceholderController
{
    private const int None = -1;

    private int _selected = None;

    /// <summary>A double tap has started a step that the game has not sent yet.</summary>
    private bool _isDoubleLock;

    /// <summary>The local player may select, drag and double-tap.</summary>
    public bool IsMyTurn { get; private set; }

    /// <summary>A step's die is only used up when it lands, so no other may start before.</summary>
    internal bool TakesInput => IsMyTurn && !_board.Chips.IsStepInFlight;

    public void AllowMove() => IsMyTurn = true;

    public void DenideDrag()
    {
        _selected = None;
        IsMyTurn = false;
    }

    /// <summary>A tap on a place: selects it, drops the selection, or moves the selected checker there.</summary>
    public void SelectPlaceholder(int index)
    {
        if (!TakesInput)
            return;
        try
        {
            if (_selected == None)
                Select(this[index]);
            else if (_selected == index)
                Deselect();
            else
                MoveSelectedTo(index);
        }
        catch (Exception failure)
        {
            Guard.Report($"PlacegolderController SelectPlaceholder ind = {index}, _selected = {_selected}, ", failure);
        }
    }

    /// <summary>
    /// A finger went down on a place whose top checker is the given one: it picks the checker up if it may move,
    /// whatever is selected. The press's tap then waits for the finger to lift, and is none if the press has become a
    /// drag by then.
    /// </summary>
    public void AllowToDrag(int chipIndex, int placeholderIndex)
    {
        if (_board.Chips.GetChip(chipIndex) is not null && MayPickUp(placeholderIndex))
            _board.Chips.DragChip(chipIndex);
    }

    /// <summary>Whether a finger down on the place picks up its top checker: an offered one, from the bar first.</summary>
    internal bool MayPickUp(int placeholderIndex) =>
        TakesInput && IsOffered(this[placeholderIndex])
        && (placeholderIndex == BoardIndex.OwnBar || _board.Chips.GetKickCount(BoardIndex.OwnBar) == 0);

    /// <summary>After a press that was only a tap, lights the selected checker again, or all that may move.</summary>
    internal void ShowGlows()
    {
        if (!TakesInput)
            return;
        if (_selected == None)
        {
            _board.Game.ShowHighlightMoves();
            return;
        }
        HighlightOff();
        this[_selected].TopChip?.Highlight(true, Chip.SelectedGlow);
    }

    /// <summary>Forgets the selected place and its curves.</summary>
    internal void ClearSelection()
    {
        _selected = None;
        HighlightPossibleSteps(false, Selection);
    }

    private bool IsOffered(Placeholder place) =>
        place.TopChip?.color == _board.Game.position && _board.Game.CheckInArray(BoardIndex.ToSlot(place.index));

    private void Select(Placeholder place)
    {
        if (!IsOffered(place))
            return;
        _board.Chips.isCheckMoves = true;
        _selected = place.index;
        HighlightOff();
        HighlightPossibleSteps(true, Selection);
    }

    private void Deselect()
    {
        ClearSelection();
        HighlightOff();
        _board.Game.HighlightMoves();
    }

    private void MoveSelectedTo(int index)
    {
        if (_isDoubleLock || (_board.Curves.curves.Count > 0 && !activeStepList.Contains((byte)index)))
            return;
        var chip = this[_selected].GetLastChipIndex();
        ClearSelection();
        _board.Chips.isCheckMoves = true;
        _board.Chips.HighlightChip(chip, false, Chip.HintGlow);
        _board.Chips.MoveChipToPlaceholder(chip, index, isChecking: true);
    }

    private void OnDrag(string code, string? data)
    {
        if (!IsMyTurn)
            return;
        var chip = _board.Chips[int.Parse(code, CultureInfo.InvariantCulture)];
        HighlightPossibleSteps(true, chip.placeholderIndex);
        chip.ShowLine();
        chip.SetToFront();
    }

    private void OnTryOutTap(string code, string? data)
    {
        if (_selected == None || this[_selected].TopChip is not { } chip || !_board.Chips.CanMoveOut(chip.index))
            return;
        ClearSelection();
        _board.Chips.MoveChipToOut(chip.index, Out.Own);
    }

    /// <summary>Makes the step of a double tap, when there is only one that it can mean.</summary>
    private void OnDoubleTapStep(string code, string? data)
    {
        var (game, chips) = (_board.Game, _board.Chips);
        if (_isDoubleLock || !game.IsGameStart || game.TurnsCount > 0 || chips.IsStepInFlight)
            return;
        if (DoubleTapSource(code) is not { TopChip: { mover.isDrag: false } chip } source || !IsOffered(source))
            return;
        if (int.TryParse(data, out var tapped) && tapped != chip.index)
            return;

        FindCandidates(chip);
        var canBearOff = chips.CanMoveOut(chip.index);
        if (activeStepList.Count + (canBearOff ? 1 : 0) != 1)
        {
            // The list must go on matching the curves of the selected place.
            HighlightPossibleSteps(true, Selection);
            return;
        }

        _isDoubleLock = true;
        ClearSelection();
        if (canBearOff)
            chips.MoveChipToOut(chip.index, Out.Own);
        else
            chips.MoveFromTo(source.index, activeStepList[0], isBackstep: false, isGetBackTop: false);
    }

    /// <summary>The place of the tapped checker; for a tap elsewhere, the only place that can move.</summary>
    private Placeholder? DoubleTapSource(string code)
    {
        if (int.TryParse(code, CultureInfo.InvariantCulture, out var index))
            return _places.GetValueOrDefault(index);
        return _board.Game.Slots is [var only] ? _places.GetValueOrDefault(BoardIndex.FromSlot(only)) : null;
    }
}
