namespace Duvarlin.Client;

/// <summary>A tray. It fills with checkers on edge from its outer end, and lights up under a dragged one.</summary>
public sealed class Out : TriggerArea
{
    public const int Opponent = 0;
    public const int Own = 1;
    public const string AreaTag = "Out";
    public const string BorderTag = "BorderOut";

    private const float Width = 360;
    private const float Height = 96;
    private const float Margin = 22;

    /// <summary>How far the border reaches beyond the tray, away from the board: a drag often overshoots.</summary>
    private const float Overshoot = 200;

    /// <summary>How far it reaches onto the board: across the frame, up to the points.</summary>
    private const float Frame = 14;

    private readonly Board _board;
    private readonly List<int> _chips = [];
    private readonly Node _pictures = new();
    private readonly Box _glow = new(Color.Clear, radius: 8);

    public Out(Board board, int index)
    {
        (_board, this.index, Tag) = (board, index, AreaTag);
        this.Sized(Width, Height).Named(index == Own ? "RightOut" : "LeftOut").With(
            _glow.Sized(348, 68).At(Anchor.Center, Side * 8),
            _pictures,
            new TriggerArea { Tag = BorderTag }.Fill(new Insets(-Margin, -Frame, -Margin, -Overshoot)));
        AnchoredPosition = new Vector2(Side * ((Board.Side - Width) / 2 - Margin), 0);
        TapEvents.Attach(this, TryChipToOut, GameController.MakeStep);
    }

    public int index { get; }

    /// <summary>The colour of the checkers that it takes.</summary>
    public int color { get; set; }

    public int chipCount => _chips.Count;

    public bool IsLit => _glow.Color.A > 0;

    /// <summary>1 for the right tray, -1 for the left.</summary>
    private int Side => index == Own ? 1 : -1;

    private float FromMiddle => MathF.Abs(AnchoredPosition.X);

    public void AddChip(int chip)
    {
        if (!_chips.Contains(chip))
            _chips.Add(chip);
    }

    public void DeleteChip(int chip) => _chips.Remove(chip);

    public int GetLastChipIndex() => chipCount > 0 ? _chips[^1] : -1;

    /// <summary>Shows a checker that has landed.</summary>
    public void Add(int chipIndex)
    {
        var outerEdge = FromMiddle - Margin - OutChip.Width * _pictures.Children.Count;
        var picture = new OutChip(chipIndex).At(Anchor.Center, Side * (outerEdge - OutChip.Width / 2));
        picture.ApplySettings(_board.Chips.SkinOf(color), color);
        _pictures.Add(picture);
        Highlight(false);
    }

    /// <summary>Takes the newest picture away.</summary>
    public void Remove()
    {
        if (_pictures.Children is [.., var newest])
            newest.Destroy();
    }

    public void Clear()
    {
        _chips.Clear();
        _pictures.DestroyChildren();
    }

    public void Highlight(bool value) => _glow.Color = value ? Color.White.WithAlpha(0.3f) : Color.Clear;

    /// <summary>Where the last checker flies to, in the board's space. In landscape the trays are beside it.</summary>
    public Vector2 GetLastPosition()
    {
        const float BoardEdge = Board.Side / 2;
        var filled = OutChip.Width * chipCount;
        return Screen.IsLandscape
            ? new Vector2(BoardEdge + OutChip.Width, Side * (BoardEdge - OutChip.Width - filled))
            : new Vector2(Side * (2 * FromMiddle - filled), -BoardEdge - OutChip.Height / 2);
    }

    private static void TryChipToOut() => EventManager.SendEvent(Placeholder.TRY_MOVE_OUT);
}
