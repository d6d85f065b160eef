using System.Globalization;

namespace Duvarlin.Client;

/// <summary>Owns the thirty checkers, and is the only one that moves them between the places and the trays.</summary>
public sealed partial class ChipController(Board board) : Node
{
    public const int CHIPS_SIZE = 30;
    public const int SetSize = CHIPS_SIZE / 2;

    private const string DefaultSkin = "chip_default";

    /// <summary>By number. They exist only while the board is shown.</summary>
    private Chip[] _chips = [];

    /// <summary>While true, a move that asks for checking is tested against the move rule first.</summary>
    public bool isCheckMoves { get; set; }

    /// <summary>The flights that have landed since the last lay-out began: at 30 the board has settled.</summary>
    public int RestoredCount { get; internal set; }

    /// <summary>No checker is flying and none waits to be dealt.</summary>
    public bool IsStill => _deal is null && !Array.Exists(_chips, static chip => chip.mover.IsMoving);

    /// <summary>A step of the local player has not landed yet.</summary>
    public bool IsStepInFlight => Array.Exists(_chips, static chip => chip.IsStepInFlight);

    public Chip this[int index] => _chips[index];

    /// <summary>Whether the checker belongs to the near side.</summary>
    public static bool IsOwn(int index) => index < SetSize;

    /// <summary>The start stack that the checker is dealt from.</summary>
    public static int StackOf(int index) => IsOwn(index) ? BoardIndex.OwnStack : BoardIndex.OpponentStack;

    /// <summary>Null for the -1 of an empty place.</summary>
    public Chip? GetChip(int index) => index < 0 ? null : _chips[index];

    /// <summary>The seat that the checker belongs to: 0 white, 1 black.</summary>
    public int GetChipColor(int index) => _chips[index].color;

    public int GetKickCount(int index) => board.Places[index].chipCount;

    public int GetOutCount(int tray) => board.Outs[tray].chipCount;

    /// <summary>The tray that a trigger area belongs to; null for any other area.</summary>
    public static Out? GetOutPlaceholder(TriggerArea area) => area.Closest<Out>();

    public void HighlightChip(int index, bool value, int mode) => GetChip(index)?.Highlight(value, mode);

    /// <summary>Lights the checker as the one in hand and lets it follow the finger.</summary>
    public void DragChip(int index)
    {
        _chips[index].mover.Land();
        _chips[index].Highlight(true, Chip.SelectedGlow);
        _chips[index].Drag(true);
    }

    /// <summary>Gives the opponent's checkers a skin.</summary>
    public void ApplyChipType(string? asset)
    {
        foreach (var chip in _chips.Where(chip => !chip.IsOwn))
            chip.ApplySettings(OrDefault(asset));
    }

    /// <summary>The skin of the seat with that colour; the user's own until both seats are known.</summary>
    internal string SkinOf(int color)
    {
        var players = board.Game.Players;
        var seat = players.Count > 1 ? players.Find(color.ToString(CultureInfo.InvariantCulture)) : null;
        return OrDefault(seat?.Find("chip")?.Find("id")?.Text ?? User.Chip);
    }

    protected override void OnEnable()
    {
        _chips = [.. Enumerable.Range(0, CHIPS_SIZE).Select(index => new Chip(board, index))];
        Add(_chips);
    }

    protected override void OnDisable()
    {
        (_chips, _deal) = ([], null);
        DestroyChildren();
    }

    private static string OrDefault(string? skin) => string.IsNullOrEmpty(skin) ? DefaultSkin : skin;
}
