namespace Duvarlin.Client;

// Where a dragged checker would go if the finger let go of it now.
public sealed partial class Chip
{
    /// <summary>A stack that is this much taller than the one across the board reaches into that one's half.</summary>
    private const int TallStackLead = 7;

    private const float TallStackReach = 380;

    private TriggerBody Body => field ??= new TriggerBody(this);

    /// <summary>Lights what the dragged checker is over: a point that it can go to, or its tray.</summary>
    public void SenseAreas()
    {
        Body.Sense(_board.DropAreas);
        _board.Outs[Out.Own].Highlight(IsOverTray());
    }

    /// <summary>Tells which hint curve the checker is nearest to; its own place is one past the last.</summary>
    public void ShowLine()
    {
        if (_board.Places.activeStepList.Count > 0)
            EventManager.SendEvent(COMMAND, SHOW_LINE, Text(CheckCloserCollider()));
    }

    /// <summary>Drops the checker into its tray or on the nearest candidate. Anywhere else it glides home.</summary>
    public void SnapTo()
    {
        var (places, chips) = (_board.Places, _board.Chips);
        var isOverTray = IsOverTray();
        LeaveAreas();
        places.SwitchHighlightPlaceholders(false);
        places.HighlightPossibleSteps(false, PlaceholderController.SelectionAfterDrop);
        // The turn may have run out under the finger.
        if (places.TakesInput)
        {
            _board.Game.ShowHighlightMoves();
            if (isOverTray && chips.CanMoveOut(index))
                chips.MoveChipToOut(index, Out.Own);
            else if (!isOverTray && DropTarget() is { IsAvailable: true } target)
                chips.MoveChipToPlaceholder(index, target.index, isChecking: true);
        }
        chips.isCheckMoves = false;
    }

    /// <summary>Forgets what the checker was dragged over.</summary>
    public void LeaveAreas()
    {
        Body.Reset();
        _board.Outs.HighlightOff();
    }

    /// <summary>The tray itself always takes the drop; the border round it only when bearing off is possible.</summary>
    private bool IsOverTray()
    {
        for (var i = 0; i < Body.Touching.Count; i++)
        {
            var area = Body.Touching[i];
            var isOwnTray = ChipController.GetOutPlaceholder(area)?.color == color;
            if (isOwnTray && (area.Tag == Out.AreaTag || _board.Chips.CanMoveOut(index)))
                return true;
        }
        return false;
    }

    private Placeholder? DropTarget()
    {
        // The list may still be that of an earlier drag, if this one has not moved since it began.
        _board.Places.FindCandidates(this);
        var candidates = _board.Places.activeStepList;
        var nearest = CheckCloserCollider();
        return nearest < candidates.Count ? _board.Places[candidates[nearest]] : null;
    }

    /// <summary>The position among the candidates of the nearest place; their count for the checker's own.</summary>
    private int CheckCloserCollider()
    {
        var candidates = _board.Places.activeStepList;
        // The top of a tall stack is nearer to other points than to the middle of its own.
        if (Vector2.Distance(LocalPosition, mover.Destination) < Diameter / 2)
            return candidates.Count;

        var (nearest, best) = (0, float.MaxValue);
        for (var i = 0; i <= candidates.Count; i++)
        {
            var distance = DistanceTo(CandidateOrOwn(i));
            if (distance < best)
                (nearest, best) = (i, distance);
        }
        return CheckPlaceholderOpposite(nearest);
    }

    /// <summary>A drop near the tip of a tall stack is meant for that stack, not for the point under it.</summary>
    private int CheckPlaceholderOpposite(int nearest)
    {
        var place = CandidateOrOwn(nearest);
        var across = _board.Places[BoardIndex.Mirror(place.index)];
        var position = _board.Places.activeStepList.IndexOf((byte)across.index);
        var reaches = across.chipCount - place.chipCount >= TallStackLead && DistanceTo(across) < TallStackReach;
        return position >= 0 && reaches ? position : nearest;
    }

    private Placeholder CandidateOrOwn(int position) =>
        position < _board.Places.activeStepList.Count ? _board.Places[_board.Places.activeStepList[position]] : Place;

    private float DistanceTo(Placeholder place) => Vector2.Distance(LocalPosition, place.LocalPosition);
}
