namespace Duvarlin.Client;

/// <summary>Everything that stands on the board's picture: places, checkers, hint curves, dice and the cup.</summary>
public sealed class Board : Node
{
    public const float Side = 800;

    public Board(IBoardGame game)
    {
        Game = game;
        this.Sized(Side).With(
            Places = new PlaceholderController(this),
            Chips = new ChipController(this),
            Curves = new BezierLines(),
            Dices = new Dices(game),
            new Node(DiceDropper = new DiceDropper()).Sized(0).At(Anchor.Bottom).Named("CupOrigin"));
        Outs = new OutController(this);
        DropAreas = [.. Places.Points, .. Outs.Descendants().OfType<TriggerArea>()];
    }

    /// <summary>A finger went down on one of the places.</summary>
    public event Action? Pressed;

    public IBoardGame Game { get; }

    public PlaceholderController Places { get; }

    public ChipController Chips { get; }

    public BezierLines Curves { get; }

    public Dices Dices { get; }

    public DiceDropper DiceDropper { get; }

    /// <summary>The trays. They belong on the strip beside the board, so they are no child of this node.</summary>
    public OutController Outs { get; }

    /// <summary>The colour of the near side of the board.</summary>
    public int Seat => ViewSeat(Game.position);

    /// <summary>What a dragged checker can pass over.</summary>
    internal IReadOnlyList<TriggerArea> DropAreas { get; }

    /// <summary>An observer, whose seat is -1, sees the table as seat 0 does.</summary>
    public static int ViewSeat(int position) => Math.Max(position, 0);

    internal void NotifyPressed() => Pressed?.Invoke();

    // Whatever fails here fails again, and is reported, when it is needed.
    protected override void Awake() => Background.Run(() => Guard.Quietly(() =>
    {
        RecordedThrow.WarmUp();
        BoardSounds.WarmUp();
    }));
}
