using System.Collections;

namespace Duvarlin.Client;

// The pip counts, and the check that the board still shows the server's position.
public sealed partial class GameController
{
    /// <summary>The server's last position, until a step makes it out of date.</summary>
    private TypedJson? _lastTable;

    /// <summary>The pips that each seat is charged.</summary>
    private int[]? _lastPenalty;
    private (int Seat, TypedJson Dice)? _lastRolls;
    private Routine? _boardCheck;
    private Routine? _restoreCheck;

    /// <summary>Whether every checker stands where the lines applied so far have put it.</summary>
    public bool IsBoardAtRest => IsLaidOut && _turns.Count == 0 && chipController.IsStill;

    /// <summary>How often the board differed from the server's position and was laid out again.</summary>
    public int Corrections { get; private set; }

    private bool IsLaidOut => chipController.RestoredCount >= ChipController.CHIPS_SIZE;

    public void CheckRestored() => Restart(ref _restoreCheck, CheckStepsCountOnStart());

    private IEnumerator CheckStepsCountOnStart()
    {
        yield return Until(() => IsLaidOut);
        ShowStepsAndPenalty();
        CheckHightlightAfter();
    }

    private void OnGameState(TypedJson line)
    {
        // Read now, so that a position that is no list of numbers stops here and not in the later check.
        _lastTable = TypedJson.Array(line["table"].AsIntList);
        if (line.Find("penalty") is { } penalty)
            OnPenalty(penalty);

        _lastRolls = RolledDice(line.Find("roll")) ?? _lastRolls;
        if (_lastRolls is var (seat, dice))
            ui.Dices.Show(dice.AsIntList, seat, false);
    }

    private void OnPenalty(TypedJson penalty)
    {
        _lastPenalty = BySeat(penalty);
        ShowStepsAndPenalty();
    }

    private static int[] BySeat(TypedJson? numbers) => [.. Seats.Select(seat => numbers?.Find(Key(seat))?.AsInt ?? 0)];

    private IEnumerator CheckBoard()
    {
        yield return NextFrame;
        yield return Until(() => _lastTable == null || IsBoardAtRest);
        if (_lastTable == null || CheckCorrectBoard(_lastTable))
            yield break;

        Corrections++;
        chipController.RestoreTable(position, _lastTable);
    }

    private bool CheckCorrectBoard(TypedJson table)
    {
        var isSame = table.Count == PlaceholderController.PLACEHOLDER_SIZE;
        for (var slot = 0; isSame && slot < table.Count; slot++)
            isSame = placeholderController.SlotCount(slot) == table[slot].AsInt;
        return isSame;
    }

    // While a position is being dealt the checkers have no counts; its end shows them.
    private void ShowStepsAndPenalty()
    {
        if (!IsLaidOut)
            return;

        foreach (var seat in Seats)
        {
            var steps = UserAt(seat) == null ? 0 : chipController.CalcStepsToEnd(seat);
            ui.Seats[seat].Avatar.SetSteps(steps, _lastPenalty?[seat] ?? 0);
        }
    }
}
