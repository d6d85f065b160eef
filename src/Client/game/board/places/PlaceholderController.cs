using System.Collections;

namespace Duvarlin.Client;

/// <summary>The board's 28 places: lays them out, prints the position, and turns taps into steps.</summary>
public sealed partial class PlaceholderController : Node
{
    public const int PLACEHOLDER_SIZE = 28;
    public const string UNLOCK_DOUBLE = "UNLOCK_DOUBLE";

    private const int Quarter = 6;

    /// <summary>How far the playing field reaches from the board's centre, inside the frame.</summary>
    private static Vector2 Field => new(380, 386);

    private readonly Board _board;
    private readonly Dictionary<int, Placeholder> _places = new(PLACEHOLDER_SIZE);
    private readonly List<Placeholder> _points = [];
    private Routine? _correcting;

    public PlaceholderController(Board board)
    {
        _board = board;
        AddQuarter(0, step: 1, corner: new Vector2(1, 1));
        AddQuarter(11, step: -1, corner: new Vector2(-1, 1));
        AddQuarter(12, step: 1, corner: new Vector2(-1, -1));
        AddQuarter(23, step: -1, corner: new Vector2(1, -1));
        var upperHalf = new Vector2(0, Board.Side / 4);
        AddPlace(BoardIndex.OpponentBar, -upperHalf);
        AddPlace(BoardIndex.OwnBar, upperHalf);
        AddPlace(BoardIndex.OwnStack, upperHalf);
        AddPlace(BoardIndex.OpponentStack, -upperHalf);

        EventManager.StartListening(Dragable.COMMAND, OnDrag);
        EventManager.StartListening(Placeholder.MAKE_STEP, OnDoubleTapStep);
        EventManager.StartListening(Placeholder.TRY_MOVE_OUT, OnTryOutTap);
        EventManager.StartListening(UNLOCK_DOUBLE, OnDoubleUnlock);
    }

    /// <summary>The 24 points in the order in which candidates are listed.</summary>
    public IReadOnlyList<Placeholder> Points => _points;

    /// <summary>The place with that board index; any other index fails.</summary>
    public Placeholder this[int index] => _places[index];

    /// <summary>The place with that board index; any other index is reported and gives null.</summary>
    public Placeholder? GetPlaceholder(int index) =>
        _places.GetValueOrDefault(index) ?? ReportMissing(index);

    public void ClearPlaceholders()
    {
        foreach (var place in _places.Values)
            place.Clear();
    }

    /// <summary>Puts each side's checkers on its start stack, and forgets whatever step was in the making.</summary>
    public void Setup()
    {
        _selected = None;
        _isDoubleLock = false;
        for (var chip = 0; chip < ChipController.CHIPS_SIZE; chip++)
            this[ChipController.StackOf(chip)].AddChip(chip);
    }

    /// <summary>Tidies the bars and the start stacks, as soon as no lay-out is under way.</summary>
    public void CorrectKickedChips() => Restart(ref _correcting, CorrectProcess());

    /// <summary>The position as the server writes it: 28 counts by wire slot, the opponent's negative.</summary>
    public string GetBoard() => TypedJson.Array(SlotCounts()).ToString();

    /// <summary>The numbers of <see cref="GetBoard"/>.</summary>
    public int[] SlotCounts() => [.. Enumerable.Range(0, PLACEHOLDER_SIZE).Select(SlotCount)];

    /// <summary>The checkers in one of the server's slots; the opponent's count as negative.</summary>
    public int SlotCount(int slot) => BoardIndex.FromSlot(slot) switch
    {
        BoardIndex.OpponentBar => -this[BoardIndex.OpponentBar].chipCount,
        BoardIndex.OpponentTray => -_board.Chips.GetOutCount(Out.Opponent),
        BoardIndex.OwnTray => _board.Chips.GetOutCount(Out.Own),
        BoardIndex.OwnBar => this[BoardIndex.OwnBar].chipCount,
        var point => SignedCount(this[point]),
    };

    protected override void OnDisable()
    {
        DenideDrag();
        ClearPlaceholders();
    }

    private Placeholder? ReportMissing(int index) =>
        Guard.Get("PlaceholderController GetPlaceholder ", () => this[index]);

    private int SignedCount(Placeholder point) =>
        point.chipCount > 0 && _board.Chips.GetChipColor(point.GetLastChipIndex()) == _board.Seat
            ? point.chipCount
            : -point.chipCount;

    /// <summary>A step has gone to the server, so a double tap may make the next one.</summary>
    private void OnDoubleUnlock(string code, string? payload) => _isDoubleLock = false;

    private IEnumerator CorrectProcess()
    {
        while (_board.Chips.RestoredCount < ChipController.CHIPS_SIZE)
            yield return NextFrame;
        this[BoardIndex.OpponentBar].CorrectChips();
        this[BoardIndex.OwnBar].CorrectChips();
        this[BoardIndex.OwnStack].CorrectChips();
        this[BoardIndex.OpponentStack].CorrectChips();
    }

    /// <summary>Adds six points, from a corner of the board towards the bar.</summary>
    private void AddQuarter(int first, int step, Vector2 corner)
    {
        for (var k = 0; k < Quarter; k++)
        {
            var inset = new Vector2(Placeholder.Width * (k + 0.5f), Placeholder.Height / 2);
            _points.Add(AddPlace(first + k * step, (Field - inset) * corner));
        }
    }

    private Placeholder AddPlace(int index, Vector2 position)
    {
        var place = _places[index] = new Placeholder(_board, index) { AnchoredPosition = position };
        Add(place);
        return place;
    }
}
