using System.Collections;

namespace Duvarlin.Client;

// Glows, candidate targets and the curves that lead to them.
public sealed partial class PlaceholderController
{
    /// <summary>In place of a board index: the selected place, if any.</summary>
    public const int Selection = -1;

    /// <summary>In place of a board index: the selected place, once a dropped checker has glided home.</summary>
    public const int SelectionAfterDrop = -2;

    private const float DropPause = 0.3f;
    private const float CurveStartWidth = 0.2f;
    private const float CurveEndWidth = 0.01f;

    private Routine? _lateHints;

    /// <summary>The board indexes of the last candidates found. Hint curve n leads to entry n.</summary>
    public List<byte> activeStepList { get; } = [];

    /// <summary>Replaces the hint curves by those of a place. The outcome does not depend on the flag.</summary>
    public void HighlightPossibleSteps(bool value, int index)
    {
        _lateHints?.Stop();
        _board.Curves.RemoveCurves();
        if (index >= 0)
            HighlightSteps(this[index]);
        else if (_selected != None && index == Selection)
            HighlightSteps(this[_selected]);
        else if (_selected != None)
            _lateHints = StartRoutine(HighlightSelectionLater());
    }

    /// <summary>Lights the top checker of a place as one that may move.</summary>
    public void Highlight(int index, int mode = Chip.HintGlow) => GetPlaceholder(index)?.Highlight(true);

    public void HighlightOff()
    {
        foreach (var place in _places.Values)
            place.Highlight(false);
    }

    /// <summary>Sets whether the places light up under a dragged checker.</summary>
    public void SwitchHighlightPlaceholders(bool value)
    {
        foreach (var place in _places.Values)
            place.SwitchHighlight(value);
    }

    /// <summary>Fills <see cref="activeStepList"/> with the points that the checker can reach.</summary>
    internal void FindCandidates(Chip chip)
    {
        activeStepList.Clear();
        foreach (var point in _points)
        {
            if (point.CanMoveHere(chip.placeholderIndex, chip.color))
                activeStepList.Add((byte)point.index);
        }
    }

    private IEnumerator HighlightSelectionLater()
    {
        yield return Wait(DropPause);
        if (_selected != None)
            HighlightSteps(this[_selected]);
    }

    private void HighlightSteps(Placeholder source)
    {
        if (source.TopChip is not { } chip)
            return;
        chip.Highlight(true, Chip.SelectedGlow);
        FindCandidates(chip);
        if (!_board.Game.IsStepsHightlighted)
            return;

        var start = (chip.mover.isDrag ? chip.LocalPosition : chip.mover.Destination) + ToEdgeOfChip(source);
        foreach (var index in activeStepList)
            AddCurve(start, this[index]);
    }

    private void AddCurve(Vector2 start, Placeholder target)
    {
        var end = target.chipCount > 0
            ? target.GetLastPosition() + ToEdgeOfChip(target)
            : new Vector2(target.LocalPosition.X, -target.Growth * Field.Y);
        Color? refused = target.IsAvailable ? null : Color.Hex(0x800000);
        _board.Curves.AddCurve(
            start, end, 0, refused?.WithAlpha(0), refused?.WithAlpha(0.25f), CurveStartWidth, CurveEndWidth, target);
    }

    /// <summary>From the centre of a checker to its edge that faces the middle of the board.</summary>
    private static Vector2 ToEdgeOfChip(Placeholder place) => new(0, place.Growth * Chip.Diameter / 2);
}
