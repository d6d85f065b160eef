namespace Duvarlin.LocalServer;

/// <summary>
/// A knockout draw. A match is due as soon as both of its players are known, however the others are getting on.
/// Stages count down: stage n has 2^n matches and 0 is the final.
/// </summary>
internal sealed class Bracket
{
    public const int Final = 0;
    public const int Semifinal = 1;
    public const int NoStage = -1;
    public const int ThirdPlace = -2;

    private readonly Dictionary<(int Stage, int Match), Account> _waiting = [];
    private int _medalMatchesLeft = 2;

    /// <summary>A player has reached a stage.</summary>
    public event Action<Account, int>? Advanced;

    /// <summary>A player has played his last match, with or without a medal.</summary>
    public event Action<Account, Medal?>? Placed;

    /// <summary>Two players must meet. The handler calls back once, at once or later, with the winner.</summary>
    public event Action<Account, Account, Action<Account>>? MatchDue;

    public event Action? Ended;

    public static int PlayersAt(int stage) => 2 << stage;

    /// <param name="players">As many as the stage takes. Neighbours meet first.</param>
    /// <param name="stage">The semi-finals or earlier.</param>
    public void Begin(IEnumerable<Account> players, int stage)
    {
        foreach (var (index, player) in players.Index())
            Enter(player, stage, index / 2);
    }

    private void Enter(Account player, int stage, int match)
    {
        Advanced?.Invoke(player, stage);
        if (_waiting.Remove((stage, match), out var first))
            MatchDue?.Invoke(first, player, winner => Decide(winner, winner == first ? player : first, stage, match));
        else
            _waiting[(stage, match)] = player;
    }

    private void Decide(Account winner, Account loser, int stage, int match)
    {
        if (stage is Final or ThirdPlace)
        {
            Placed?.Invoke(loser, stage == Final ? Medal.Silver : null);
            Placed?.Invoke(winner, stage == Final ? Medal.Gold : Medal.Bronze);
            if (--_medalMatchesLeft == 0)
                Ended?.Invoke();
            return;
        }

        if (stage == Semifinal)
            Enter(loser, ThirdPlace, 0);
        else
            Placed?.Invoke(loser, null);
        Enter(winner, stage - 1, match / 2);
    }
}
