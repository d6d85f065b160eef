namespace Duvarlin.Client;

// Which dice lie on the table: those whose values can still be played.
public sealed partial class Dices
{
    /// <summary>Shows the dice of the turn without a throw.</summary>
    private void ShowLying()
    {
        // Part of the roll has been played already, so the rest should be readable now.
        var isLate = _dicesCache.Count > 0 && _dicesCache.Count != _dices.Count;
        foreach (var die in new[] { d1, d2 }.Where(die => isLate && die is { IsPlaying: true, IsPlayed: false }))
            die.PlayForce(die.currentNumber);
        ApplyDices();
    }

    private void ApplyDices()
    {
        if (IsSlidingIn)
            return;
        // Each value stays on the die that shows it.
        var isSwapped = Dice1 != 0 && d1.currentNumber != Dice1 && d2.currentNumber == Dice1;
        Lay(D1Area, isSwapped ? Dice2 : Dice1);
        Lay(D2Area, isSwapped ? Dice1 : Dice2);
    }

    private void Lay(DieArea area, int value)
    {
        if (value == 0)
        {
            area.SlideAway();
            return;
        }

        area.Place(PlaceOf(area));
        // After a rejoin a value can come back that no die was thrown for.
        var isWrong = !area.Die.Active || area.Die.currentNumber != value;
        area.Die.Active = true;
        if (isWrong && !area.Die.IsPlaying)
            area.Die.PlayForce(value);
    }
}
