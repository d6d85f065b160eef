using Duvarlin.Client;

namespace Duvarlin.Tests;

/// <summary>What a player sees of the game table: what he is asked to do, and where to reach for it.</summary>
internal static class TableView
{
    public static GameUI Ui => Navigator.Instance.GameScreen;

    public static GameController Controller => Ui.gameController;

    public static Board Pieces => Ui.board;

    /// <summary>Every line has been applied and every checker has landed.</summary>
    public static bool IsAtRest => !Controller.HasQueuedLines && Controller.IsBoardAtRest;

    public static bool CanThrow => Ui.DiceDropper.IsActive;

    public static bool CanStep => IsAtRest && Pieces.Places.IsMyTurn && Controller.Slots.Count > 0;

    /// <summary>All that decides whether the player may throw or step, for a failure to tell.</summary>
    public static string Situation =>
        $"My turn: {Pieces.Places.IsMyTurn}. Cup active: {CanThrow}. Lines queued: {Controller.HasQueuedLines}. "
        + $"Board at rest: {Controller.IsBoardAtRest}. Slots offered: {Controller.Slots.Count}. "
        + $"Dialog open: {Navigator.Instance.Dialog.Active}.";

    /// <summary>The single steps that the server allows now.</summary>
    public static List<(int Slot, int Die)> OfferedSteps =>
        [.. Controller.Available.SelectMany(die => die.Value.Select(slot => (slot, die.Key)))];

    /// <summary>The top checker of a slot.</summary>
    public static Vector2 CheckerOn(int slot) => Pieces.Places[BoardIndex.FromSlot(slot)].TopChip!.ScreenPosition;

    /// <summary>Where a step leads: the tray, or the base of the point, which no stack across from it covers.</summary>
    public static Vector2 TargetOf(int slot, int pips)
    {
        var from = BoardIndex.FromSlot(slot);
        var to = (from == BoardIndex.OwnBar ? -1 : from) + pips;
        if (to >= BoardIndex.OwnTray)
            return Pieces.Outs[Out.Own].ScreenPosition;

        var point = Pieces.Places[to];
        return point.ToScreen(new Vector2(0, point.Growth * (Chip.Diameter - Placeholder.Height) / 2));
    }
}
