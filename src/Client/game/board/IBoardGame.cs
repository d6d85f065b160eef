namespace Duvarlin.Client;

/// <summary>What the board needs to know of the game at its table.</summary>
public interface IBoardGame
{
    /// <summary>The local player's seat and colour; -1 for an observer.</summary>
    int position { get; }

    /// <summary>The seats' payloads by "0" and "1".</summary>
    TypedJson Players { get; }

    /// <summary>The wire slots whose checkers may move now.</summary>
    IReadOnlyList<int>? Slots { get; }

    /// <summary>For each die, the wire slots from which it may be played.</summary>
    IReadOnlyDictionary<int, List<int>> Available { get; }

    bool IsGameStart { get; }

    /// <summary>The player wants glows and curves as hints.</summary>
    bool IsStepsHightlighted { get; }

    /// <summary>The opponent's steps that wait to be replayed.</summary>
    int TurnsCount { get; }

    /// <summary>Whether the wire slot is among <see cref="Slots"/>.</summary>
    bool CheckInArray(int slot);

    /// <summary>Lights the checkers that may move.</summary>
    void ShowHighlightMoves();

    /// <summary>Puts the cup away and lights the checkers that may move.</summary>
    void HighlightMoves();

    /// <summary>The last checker of a lay-out is on its way.</summary>
    void CheckRestored();
}
