/*
 * Builds the widget's tree of nodes and fits it to the size it is given. Build runs once, from the
 * constructor, and hangs mask, ring, loader, frame, timer and badges on _avatarRect, placed by
 * fractions of it so that they follow its size. Arrange then scales the badges and, for a seat,
 * sizes the captions and puts the plates under them. SwitchMask runs with each picture shown and
 * sets the mask and a seat's insets.
 */
namespace Duvarlin.Client;

public sealed partial class AvatarController
{
    // The badges are laid out for a picture of this diameter, and scaled with the real one.
    private const float DesignDiameter = 150;

    // Below this the level could not be read.
    private const float LeastBadgeScale = 0.76f;

    /// <summary>
    /// The spans are shares of _avatarRect's side. Above 1 a layer sticks out: 1.36 reaches 0.18 of
    /// the side past each edge.
    /// </summary>
    private const float FrameSpan = 1.36f;

    // A seat's name begins right under its timer, so there the frame stays within the timer.
    private const float SeatFrameSpan = 1.22f;
    private const float RingSpan = 1.2f;
    private const float PictureSpan = 0.96f;
    private const float TabletPowerShift = 10;
    private const float CaptionLift = 7;

    private readonly Node _avatarRect = new();
    private readonly SoftMask _mask = new(null);
    private readonly Image _ring = new(ImagesCache.GetSprite("avatar_ring"));
    private readonly Image _timerTrack = new(ImagesCache.GetSprite("avatar_timer_track"));
    private readonly Box _namePlate = new(Color.Black.WithAlpha(0.72f), 100);
    private readonly Box _stepsPlate = new(Color.Black.WithAlpha(0.72f), 100);
    private readonly Box _markPlate = new(Palette.Paper, 100);
    private readonly Label _countdownText = new() { Font = Font.Bold, FontSize = 88, Shadow = true };
    private readonly Node _countdown = new();

    public Image Avatar { get; } = new() { Mode = ImageMode.Cover };
    public Image Frame { get; } = new();
    public Spinner Loader { get; } = new(ImagesCache.GetSprite("loader"), degreesPerSecond: 200);
    public Image LevelImage { get; } = new();
    public Label LevelScore { get; } = new() { Font = Font.Bold };
    public Image Premium { get; } = new(ImagesCache.GetSprite("avatar_premium"));
    public Image Achieve { get; } = new();
    public Image PowerImage { get; } = new();
    public Image TimerFrame { get; } = new(ImagesCache.GetSprite("avatar_timer"));
    public Label NameText { get; } = new() { Font = Font.Bold, Shadow = true };
    public Label Mark { get; } = new() { Font = Font.Bold };
    public Label Steps { get; } = new() { Color = Color.White.WithAlpha(0.75f) };

    /// <summary>For a seat with no room round it: the texts lie on the picture, on dark plates.</summary>
    public bool AreCaptionsInside { get; set => Resize(ref field, value); }

    protected override void Arrange()
    {
        // A width of 76 would give about 0.51, so 0.76 is used instead; from 114 up the badges
        // grow with the picture, 300 giving 2.
        var scale = new Vector2(Math.Max(LeastBadgeScale, _avatarRect.Size.X / DesignDiameter));
        LevelImage.Scale = Achieve.Scale = Premium.Scale = PowerImage.Scale = scale;
        if (IsGameMode)
            SetTextSize();
    }

    /// <summary>
    /// Centres a node on its parent by anchors alone, so it grows with the parent: a share of 0.96
    /// gives anchors 0.02 and 0.98, and 1.36 gives -0.18 and 1.18.
    /// </summary>
    private static T Spanning<T>(T node, float share) where T : Node
    {
        (node.AnchorMin, node.AnchorMax) = (new Vector2(0.5f - share / 2), new Vector2(0.5f + share / 2));
        return node;
    }

    /// <summary>
    /// Both anchors meet in one point, a fraction of the picture's width and height, so a badge
    /// keeps its own size whatever the parent's is. Only the scale set in Arrange makes it larger
    /// or smaller.
    /// </summary>
    private static Image Badge(Image badge, float width, float height, Vector2 place)
    {
        badge.Sized(width, height).AnchorMin = badge.AnchorMax = place;
        return badge;
    }

    /// <summary>
    /// Reads IsGameMode, so the constructor must set that first. Nodes added later lie over earlier
    /// ones, which makes the order of the Add calls matter.
    /// </summary>
    private void Build()
    {
        _avatarRect.Add(
            Spanning(_mask, PictureSpan).With(Avatar),
            Spanning(_ring, RingSpan),
            Spanning(Loader, 0.45f),
            Spanning(Frame, IsGameMode ? SeatFrameSpan : FrameSpan));
        // The timer lies over the frame, which would hide it.
        if (IsGameMode)
            _avatarRect.Add(_timerTrack, TimerFrame, BuildCountdown());
        // Added after the timer so that its ring does not cover the badges.
        _avatarRect.Add(
            Badge(Premium, 48, 48, new Vector2(0.14f, 0.86f)),
            Badge(PowerImage, 50, 50, new Vector2(0.86f, 0.86f)),
            Badge(Achieve, 54, 54, new Vector2(0.14f, 0.15f)),
            Badge(LevelImage, 44, 48, new Vector2(0.86f, 0.15f)).With(LevelScore.Fill(new Insets(4, 2, 4, 0))));
        // Outside a seat the captions and plates stay out of the tree. Their nodes exist all the
        // same, so ResetAll and SetName can write to them without asking for the mode.
        if (!IsGameMode)
        {
            Add(_avatarRect);
            return;
        }
        // The plates come before the texts, or they would cover them.
        Add(_avatarRect, _stepsPlate, _namePlate, _markPlate, NameText, Steps, Mark);
    }

    /// <summary>The seconds left, large on a darkened picture, under a word that says to hurry.</summary>
    private Node BuildCountdown()
    {
        var hurry = Translated(Style.Title with { Size = 26, Color = Palette.Brass }, "hurry_up");
        // Spans the same share as the mask, so it darkens just the picture. It starts inactive:
        // ShowCountdown turns it on and SwitchTimer off.
        return Spanning(_countdown, PictureSpan).Inactive().With(
            new Box(Color.Black.WithAlpha(0.62f), 1000) { Outline = Palette.Accent, OutlineWidth = 6 },
            Column(hurry.Tall(30), _countdownText.Tall(92)).Centered().Fill());
    }

    /// <summary>Rounds a fetched picture; the default one is round already. A seat leaves room for its timer.</summary>
    private void SwitchMask(bool isOn)
    {
        _mask.Shape = isOn ? ImagesCache.GetSprite("avatar_mask@4x") : null;
        if (!IsGameMode)
            return;

        var isTablet = Device.IsTablet();
        var inset = isTablet ? (isOn ? 13 : 14) : (isOn ? 20 : 22);
        // The inset shrinks picture and badges, and the negative one undoes it for the timer,
        // which is a child of the same node. In a seat 200 wide an inset of 20 leaves 160 for the
        // picture, while the timer spans the full 200.
        _avatarRect.Fill(inset);
        _timerTrack.Fill(-inset);
        TimerFrame.Fill(-inset);
        ReplacePowerImage(isTablet);
    }

    /// <summary>On a tablet the power light stands a little further out.</summary>
    private void ReplacePowerImage(bool isTablet) =>
        PowerImage.AnchoredPosition = new Vector2(isTablet ? TabletPowerShift : 0);

    private void SetTextSize()
    {
        // Steps by the seat's width: 199 gives 18, 200 and 250 give 27, 251 gives 31.
        NameText.FontSize = Steps.FontSize = Size.X switch { < 200 => 18, <= 250 => 27, _ => 31 };
        Mark.FontSize = NameText.FontSize * 0.8f;
        // The overhang is negative so that a name may run wider than its seat: at a width of 300
        // it gains 15 on each side.
        var (line, overhang) = (NameText.FontSize * 1.2f, -Size.X * 0.05f);
        if (AreCaptionsInside)
        {
            // Name and steps stack upwards from the bottom edge: at font size 27 a line is 32.4,
            // so the name starts 7 above the edge and the steps 39.4.
            NameText.AlongBottom(line, above: CaptionLift, Size.X * 0.14f, Size.X * 0.14f);
            Steps.AlongBottom(line, above: CaptionLift + line, Size.X * 0.36f, Size.X * 0.36f);
            Mark.AlongTop(line, below: 0, Size.X * 0.1f, Size.X * 0.1f);
        }
        else
        {
            // Negative offsets put the captions outside the seat: the name one line below the
            // bottom edge, the steps two.
            NameText.AlongBottom(line, above: -line, overhang, overhang);
            Steps.AlongBottom(line, above: -2 * line);
            Mark.AlongTop(line, below: -line, Size.X * 0.1f, Size.X * 0.1f);
        }
        // The plates copy size and position from their captions, so they are placed only after
        // these.
        PlaceUnder(NameText, _namePlate, AreCaptionsInside);
        PlaceUnder(Steps, _stepsPlate, AreCaptionsInside);
        PlaceUnder(Mark, _markPlate, isWanted: true);
        _markPlate.Color = MarkTag.SlipFor(Mark.Color);
    }

    private static void PlaceUnder(Label caption, Box plate, bool isWanted)
    {
        plate.Active = isWanted && caption.Text != "";
        // The width of the text on one line, cut to the caption's own, plus 0.4 of the font size
        // on either side: a text 100 wide at size 27 gets a plate of 121.6.
        var width = Math.Min(caption.Measure(float.PositiveInfinity).X, caption.Size.X) + caption.FontSize * 0.8f;
        plate.Sized(width, caption.Size.Y).At(caption.Pivot, y: caption.AnchoredPosition.Y);
    }
}
