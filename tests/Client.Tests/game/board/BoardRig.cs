using Duvarlin.Client;

namespace Duvarlin.Tests;

/// <summary>A board on its own, with just enough of a game behind it to take steps. Presses are real.</summary>
internal sealed class BoardRig : IBoardGame, IDisposable
{
    private const float StripHeight = 96;

    private List<int> _slots = [];

    public BoardRig(int type = GameController.ShortGame, int seat = 0)
    {
        App.Stage.Root.DestroyChildren();
        (GameController.gameType, position) = (type, seat);
        Board = new Board(this).At(Anchor.Bottom, y: StripHeight + Board.Side / 2);
        Board.Pivot = Anchor.Center;
        Stage.Current.Root.Add(new Node(Board.Outs).Sized(Board.Side, StripHeight).At(Anchor.Bottom), Board);
        Board.Dices.ClearMaterial();
        EventManager.StartListening(Chip.COMMAND, OnChip);
    }

    public App App { get; } = new();

    public Board Board { get; }

    /// <summary>The local player's reported steps, as source board index and pips.</summary>
    public List<(int From, int Pips)> Steps { get; } = [];

    public int position { get; }

    public TypedJson Players { get; } = new();

    public IReadOnlyList<int> Slots => _slots;

    public Dictionary<int, List<int>> Avail { get; } = [];

    public IReadOnlyDictionary<int, List<int>> Available => Avail;

    public bool IsGameStart => true;

    public bool IsStepsHightlighted { get; set; } = true;

    /// <summary>Presses with the mouse, whose clicks the system counts, rather than by touch.</summary>
    public bool IsMouse { get; init; }

    public int TurnsCount => 0;

    /// <summary>A position as "index:count" pairs in wire order; the opponent's are negative.</summary>
    public string Position => string.Join(' ', TypedJson.Parse(Board.Places.GetBoard()).AsIntList
        .Select((count, slot) => count == 0 ? null : $"{BoardIndex.FromSlot(slot)}:{count}").OfType<string>());

    public static TypedJson Table(string position)
    {
        var table = new int[28];
        foreach (var pair in position.Split(' ').Select(pair => pair.Split(':')))
            table[BoardIndex.ToSlot(int.Parse(pair[0]))] = int.Parse(pair[1]);
        return TypedJson.Array(table);
    }

    public bool CheckInArray(int slot) => _slots.Contains(slot);

    public void ShowHighlightMoves()
    {
        Board.Places.HighlightOff();
        _slots.ForEach(slot => Board.Places.Highlight(BoardIndex.FromSlot(slot)));
    }

    public void HighlightMoves() => ShowHighlightMoves();

    public void CheckRestored() { }

    public BoardRig Lay(string position)
    {
        Board.Chips.RestoreTable(this.position, Table(position));
        return Settle();
    }

    /// <summary>Gives the player these dice, and offers him the places with these board indexes.</summary>
    public BoardRig Turn(List<int> dice, params int[] sources)
    {
        Board.Dices.Show(dice, position, isDrop: true);
        App.Until(() => !Board.Dices.d1.IsPlaying && !Board.Dices.d2.IsPlaying);
        return Offer(sources);
    }

    public BoardRig Offer(params int[] sources)
    {
        _slots = [.. sources.Select(BoardIndex.ToSlot)];
        Board.Places.AllowMove();
        ShowHighlightMoves();
        return this;
    }

    /// <summary>Waits for a pending single tap, for every flight, and for the glides after them.</summary>
    public BoardRig Settle()
    {
        App.Step(16);
        App.Until(() => Board.Chips.IsStill);
        App.Step(30);
        return this;
    }

    /// <summary>Where a player aims for a place: its top checker, the middle of an empty point, or the tray.</summary>
    public Vector2 At(int index) => index == BoardIndex.OwnTray
        ? Board.Outs[Out.Own].ScreenPosition
        : Board.Places[index].TopChip?.ScreenPosition ?? Board.Places[index].ScreenPosition;

    /// <summary>A point of the dot at the end of the hint curve to a place: its edge away from the place.</summary>
    public Vector2 HintEnd(int index)
    {
        var curve = Board.Curves.curves[Board.Places.activeStepList.IndexOf((byte)index)];
        var (end, place) = (curve.Points[^1], curve.FromScreen(Board.Places[index].ScreenPosition));
        return curve.ToScreen(end + Vector2.Normalize(end - place) * (BezierLines.BeadRadius - 1));
    }

    public BoardRig Tap(int index) => Click(At(index)).Settle();

    public BoardRig DoubleTap(int index)
    {
        var point = At(index);
        Click(point).App.Step(7);
        return Click(point, second: true).Settle();
    }

    public BoardRig Drag(int from, int to) => Hold(At(from), At(to)).Release(At(to));

    /// <summary>Presses at one point and moves to another in a third of a second.</summary>
    public BoardRig Hold(Vector2 from, Vector2 to)
    {
        const int Frames = 20;
        Stage.Current.Touch.Press(from, Clicks());
        for (var frame = 1; frame <= Frames; frame++)
        {
            App.Step();
            Stage.Current.Touch.Move(Vector2.Lerp(from, to, (float)frame / Frames));
        }
        App.Step();
        return this;
    }

    public BoardRig Release(Vector2 point)
    {
        Stage.Current.Touch.Release(point);
        return Settle();
    }

    public BoardRig Click(Vector2 point, bool second = false)
    {
        Stage.Current.Touch.Press(point, Clicks(second));
        App.Step(3);
        Stage.Current.Touch.Release(point);
        App.Step();
        return this;
    }

    public void Dispose() => App.Dispose();

    private int Clicks(bool second = false) => IsMouse ? (second ? 2 : 1) : 0;

    private void OnChip(string code, string? data)
    {
        var step = code == Chip.MOVE_END ? TypedJson.Parse(data) : null;
        if (step?["c"].AsInt != position || !CheckInArray(step["s"].AsInt))
            return;
        Steps.Add((BoardIndex.FromSlot(step["s"].AsInt), step["d"].AsInt));
        Board.Dices.PlayDice(step["d"].AsInt, isOpponent: false);
        EventManager.SendEvent(PlaceholderController.UNLOCK_DOUBLE);
    }
}
