/*
 * The constructor lays out all the steps, and Step records each in _steps under its stage number.
 * SetStartStage then hides the early rounds and sets the spacing, while SetStageImage marks what
 * is passed, current or to come. Stage numbers fall towards the final, so a larger number is an
 * earlier round.
 */
namespace Duvarlin.Client;

/// <summary>
/// The rounds of a tournament from its first to the final, with the match for third place branching off.
/// </summary>
public sealed class StageLadder : Node
{
    private const float Width = 770;
    private const float StepWidth = 100;
    private const float StepHeight = 68;
    private const float RowGap = 14;
    private const int Final = (int)PlayerTourStage.FINAL;
    private const int Semifinal = (int)PlayerTourStage.PLACE_1_2;
    private const int Earliest = (int)PlayerTourStage.PLACE_1_32;
    private const int ThirdPlace = (int)PlayerTourStage.PLACE_3;

    private readonly Dictionary<int, Image> _steps = [];

    public StageLadder()
    {
        var line = Palette.Brass.WithAlpha(0.55f);
        // The upright is 14 + 34 - 2 = 46 long and ends where the flat line starts: 82 - 32 - 4 =
        // 46.
        Place3Rect = Stack(
            new Box(line).Sized(4, RowGap + StepHeight / 2 - 2).At(Anchor.TopLeft, 8),
            new Box(line).AlongBottom(4, above: StepHeight / 2 - 2, left: 8, right: StepWidth),
            Step(ThirdPlace).At(Anchor.BottomRight));
        // Reversed to put the earliest round on the left. The third place isn't in this range and
        // has its own step in the branch.
        HLGroup = Row([.. Enumerable.Range(Final, Earliest + 1).Reverse().Select(Step)]).Centered();
        this.Sized(Width, 2 * StepHeight + RowGap).With(
            new Box(line).AlongTop(4, below: StepHeight / 2 - 2, left: StepWidth / 2, right: StepWidth / 2),
            Place3Rect.Sized(0, StepHeight + RowGap).At(Anchor.BottomRight),
            HLGroup.AlongTop(StepHeight));
        Scale = new Vector2((800 - 2 * Margin) / Width);
        // Also gives the branch its width, which was laid out as 0.
        SetStartStage(Earliest);
    }

    public LinearLayout HLGroup { get; }

    public Node Place3Rect { get; }

    /// <summary>The icon of a <see cref="PlayerTourStage"/>.</summary>
    public Image this[int stage] => _steps[stage];

    /// <summary>Leaves out the rounds before the first and spreads the others over the width.</summary>
    public void SetStartStage(int startStage)
    {
        // An unknown start shows all the steps and keeps the last spacing.
        var isKnown = startStage is >= Semifinal and <= Earliest;
        foreach (var (stage, step) in _steps)
            step.Active = !isKnown || stage <= startStage;
        // The gap fills the width of 770: from stage 5, six steps of 100 and five gaps of 34 make
        // 770.
        if (!isKnown)
            return;

        (HLGroup.Gap, var branchWidth) = startStage switch
        {
            5 => (34, 194),
            4 => (67, 228),
            3 => (123, 283),
            2 => (234, 394),
            _ => (568, 728),
        };
        // The branch reaches back to the middle of the semifinal: from stage 5, a final of 100, a
        // gap of 34, half a step of 50 and 10 for the line's own offset make 194.
        Place3Rect.SizeDelta = Place3Rect.SizeDelta with { X = branchWidth };
    }

    public void SetStageImage(int current)
    {
        // Rounds above reached count as passed: at stage 3, 4 and 5 are passed and 2 is not. The
        // third place passes all rounds but the final, and an unknown stage passes none.
        var reached = current switch { ThirdPlace => Final, >= Final => current, _ => Earliest };
        foreach (var (stage, step) in _steps)
        {
            var state = stage == current ? "current" : stage > reached ? "passed" : "no_passed";
            step.Sprite = ImagesCache.GetSprite($"tour/icon_tour_stage_{state}");
        }
    }

    private Image Step(int stage)
    {
        var small = Style.Title with { Size = 22 };
        // The shift gives the fraction: stage 3 reads 1/8.
        var caption = stage switch
        {
            Final => Translated(small, "tour_final"),
            ThirdPlace => Translated(small, "tour_3").Wrapped(),
            _ => Label(Style.Title with { Size = 28 }, $"1/{1 << stage}"),
        };
        return _steps[stage] = new Image().Sized(StepWidth, StepHeight).With(caption.Fill(new Insets(8, 2)));
    }
}
