namespace Duvarlin.Tests;

/// <summary>
/// Makes a wire player play by himself: he gets ready, rolls, accepts doubles and takes one of the steps that "hl"
/// offers, all at once. He keeps his own board from the lines alone and fails the test when "gs" differs from it.
/// </summary>
internal sealed class AutoPlayer
{
    private const int OwnTray = 26;
    private const int OwnBar = 27;
    private const int BeforeFirstPoint = 1;

    private readonly WirePlayer _player;
    private readonly Random _random;
    private int[] _board = [];
    private int _seat;
    private bool _isOnMove;

    /// <summary>Attach him before he sits down.</summary>
    public AutoPlayer(WirePlayer player, int seed = 1)
    {
        (_player, _random) = (player, new Random(seed));
        player.Received += Answer;
    }

    /// <summary>How many more games he gets ready for.</summary>
    public int Games { get; set; } = 1;

    public int GamesFinished { get; private set; }

    /// <summary>Is handed each step to make. Replace it to hold steps back.</summary>
    public Action<Action> Think { get; set; } = step => step();

    private void Answer(WireLine line)
    {
        switch (line.Command)
        {
            case "game":
                (_seat, _board, _isOnMove) = (line.Int("position"), line.Ints("table"), false);
                break;
            case "table":
                (_board, _isOnMove) = (line.Ints("s"), false);
                break;
            case "game_ready" when Games > 0:
                Games--;
                _player.Write("ready");
                break;
            case "mode" when _seat >= 0:
                TakeMode(line.Int($"{_seat}") == 1);
                break;
            case "hl" when line.Array("slots").Count > 0:
                Think(() => Step(line));
                break;
            case "t":
                Move(line.Int("from"), line.Int("to"), line.Int("p") == Math.Max(_seat, 0) ? 1 : -1);
                break;
            case "gs" when !_board.SequenceEqual(line.Ints("table")):
                throw new InvalidOperationException($"The steps led to [{string.Join(',', _board)}], not to {line}");
            case "mult_try":
                _player.Write("mult_confirm");
                break;
            case "win":
                GamesFinished++;
                break;
        }
    }

    private void TakeMode(bool isOnMove)
    {
        if (isOnMove && !_isOnMove)
            _player.Write("roll");
        _isOnMove = isOnMove;
    }

    private void Step(WireLine offer)
    {
        var steps = offer.Ints("roll").Distinct()
            .SelectMany(die => offer.Ints($"avail.{die}").Select(slot => (slot, die)))
            .ToList();
        var (s, d) = steps[_random.Next(steps.Count)];
        _player.Write("t", new { s, d });
        Move(s, Math.Min((s == OwnBar ? BeforeFirstPoint : s) + d, OwnTray), 1);
    }

    private void Move(int from, int to, int sign)
    {
        _board[from] -= sign;
        _board[to] += sign;
    }
}
