namespace Duvarlin.Client;

// The moves left in the turn. Whatever is refused or undone, they never outnumber those before that step.
public sealed partial class Dices
{
    private const int DoubleMoves = 4;

    /// <summary>The values not played yet.</summary>
    private List<int> _dices = [];

    /// <summary>The last roll as it was thrown.</summary>
    private List<int> _dicesCache = [];

    /// <summary>One step has used all the values at once. They stay listed, in case it is refused.</summary>
    private bool _isAllSpent;

    /// <summary>Moves that a list from the server has given back ahead of the step that returns them.</summary>
    private int _returnedEarly;

    /// <summary>Values have been shown since the dice were last taken off: there is a turn to give moves back to.</summary>
    private bool _hasTurn;

    /// <summary>The first value that can still be played; 0 for none.</summary>
    public static int Dice1 { get; private set; }

    /// <summary>The second value that can still be played; 0 for none.</summary>
    public static int Dice2 { get; private set; }

    /// <summary>The length of the list of values when it was last set: 4 for a fresh double.</summary>
    public static int Count { get; private set; }

    private int MovesLeft => _isAllSpent ? 0 : _dices.Count;

    /// <summary>
    /// A move of the turn has been played: fewer are left than a fresh roll has, two values or four of a double. So it
    /// holds too for the dice left of a game that is resumed.
    /// </summary>
    public bool IsTurnBegun => MovesLeft switch
    {
        0 => _dices.Count > 0,
        2 => _dices[0] == _dices[1],
        var left => left < DoubleMoves,
    };

    /// <summary>Uses a die, both dice, or several moves of a double.</summary>
    public void PlayDice(int dice, bool isOpponent)
    {
        StopSlideIn();
        if (_dices.Count == 0)
            return;

        _returnedEarly = 0;
        if (dice == Dice1 || dice == Dice2)
            _dices.Remove(dice);
        else if (dice == _dices.Sum())
            _isAllSpent = true;
        else if (isOpponent && dice != _dices[0])
            _dices.Add(dice);
        else
            _dices.RemoveRange(0, Math.Clamp(dice / Math.Max(_dices[0], 1), 0, _dices.Count));
        Count = _dices.Count;
        Publish();
    }

    /// <summary>Gives back the dice of a step that was undone.</summary>
    public void PlayBack(List<int>? dices)
    {
        if (dices is not { Count: > 0 } || !_hasTurn)
            return;
        GiveBack(dices);
        Count = _dices.Count;
        Publish();
    }

    /// <summary>Gives back the pips of a step that the server refused.</summary>
    public void Restore(int dice)
    {
        if (dice < 1 || !_hasTurn)
            return;
        StopSlideIn();
        if (_isAllSpent)
        {
            _isAllSpent = false;
        }
        else if (_dicesCache is [var value and > 0, var same, ..] && value == same)
        {
            GiveBack(Enumerable.Repeat(value, dice / value));
            Count = _dices.Count;
        }
        else if (_dices.Count < 2)
        {
            GiveBack(_dicesCache.Count == 2 && dice == _dicesCache.Sum() ? _dicesCache : [dice]);
        }
        Publish();
    }

    /// <summary>The die that bearing off over that distance uses: a larger one when none fits.</summary>
    public int CheckForTurn(int step) =>
        _dices.Count == 0 || _dices.Contains(step) || step == _dices.Sum() ? step : Math.Max(step, _dices.Max());

    private void SetTurn(List<int> dices, bool isThrown)
    {
        // The list that is shown again may be the very one whose values a step has just used up.
        var isSameList = !isThrown && dices == _dices;
        _returnedEarly = isThrown ? 0 : Math.Max(0, _returnedEarly + (isSameList ? 0 : dices.Count - MovesLeft));
        _isAllSpent &= isSameList;
        (_dices, _hasTurn) = (dices, true);
        if (isThrown)
            _dicesCache = [.. dices];
        Count = dices.Count;
        ReadValues();
    }

    private void ForgetTurn()
    {
        (_dices, _dicesCache, _isAllSpent, _returnedEarly, _hasTurn, Count) = ([], [], false, 0, false, 0);
        ReadValues();
    }

    private void GiveBack(IEnumerable<int> values)
    {
        if (_isAllSpent)
            _dices.Clear();
        _isAllSpent = false;
        foreach (var value in values)
        {
            if (_returnedEarly > 0)
                _returnedEarly--;
            else if (_dices.Count < (_dices.TrueForAll(other => other == value) ? DoubleMoves : 2))
                _dices.Add(value);
        }
    }

    private void ReadValues() =>
        (Dice1, Dice2) = _isAllSpent ? (0, 0) : (_dices.ElementAtOrDefault(0), _dices.ElementAtOrDefault(1));

    private void Publish()
    {
        ReadValues();
        ApplyDices();
    }
}
