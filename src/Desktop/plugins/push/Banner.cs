using System.Collections;
using Duvarlin.Client;

namespace Duvarlin.Desktop;

/// <summary>A notification that slides in at the top. A click opens it, a push upwards dismisses it.</summary>
internal sealed class Banner : Node
{
    private const float Height = 132;
    private const float Margin = 20;
    private const float Slide = 0.25f;
    private const float Stay = 6;

    private static readonly Sprite s_icon = new("app_icon", AppIcon.Size, AppIcon.Size, AppIcon.Paint);

    private readonly IDesktop _desktop;
    private readonly Func<bool> _isWanted;

    /// <param name="isWanted">While it holds, the banner may stay; it leaves as soon as it fails.</param>
    public Banner(string title, string text, Action opened, IDesktop desktop, Func<bool>? isWanted = null)
    {
        _desktop = desktop;
        _isWanted = isWanted ?? (() => true);
        var words = new LinearLayout(isRow: false) { Gap = 2 }.With(
            new Label(title) { Font = Font.Bold, FontSize = 28, Align = TextAlign.Left, Color = Palette.Ebony },
            new Label(text) { FontSize = 26, MinFontSize = 24, Align = TextAlign.Left, Color = Color.Hex(0x5c5654) });
        this.Sized(800 - 2 * Margin, Height).At(Anchor.Top, y: Height).With(
            new Box(Palette.Paper, radius: 30) { Shadow = 20, Outline = Palette.Brass },
            new LinearLayout(isRow: true) { Padding = new Insets(24, 0), Gap = 22 }.With(
                new Image(s_icon).Sized(88),
                words.Grow()));
        Clicked += () =>
        {
            Destroy();
            opened();
        };
        Dragged += finger => Active &= finger.Travel.Y <= 0;
    }

    protected override void Start() => StartRoutine(ComeAndGo());

    protected override void Update()
    {
        if (!_isWanted())
            Destroy();
    }

    private IEnumerator ComeAndGo()
    {
        // What arrives while nobody can see it waits for the window to come back.
        yield return Until(() => !_desktop.IsMinimised);
        yield return Tween(Slide, t => Lower(t));
        yield return Wait(Stay);
        yield return Tween(Slide, t => Lower(1 - t));
        Destroy();
    }

    private void Lower(float share) =>
        AnchoredPosition = new Vector2(0, Ease.Lerp(Height + Margin, -Margin, Ease.InOut(share)));
}
