/*
 * Covers the screen with a poster, counts down while it is watched, and reports through two
 * events. Start runs Play, which moves the number and the bar, swaps the number for a tick and
 * raises Watched. AdsPlugin then reports the view and hands the result to ShowOutcome. The poster
 * stays up until the player dismisses it, which raises Closed.
 */
using System.Collections;
using Duvarlin.Client;

namespace Duvarlin.Desktop;

/// <summary>The sandbox's advertisement: a poster over the whole screen, with a countdown.</summary>
internal sealed class AdPlacard : Cover
{
    private readonly int _seconds;
    private readonly Label _countdown = Label(Style.Heading with { Color = Palette.Brass });
    private readonly Label _status = Label(Style.Body, User.Translate["ad_keep_watching"]);
    private readonly Box _progress = new(Palette.Brass, 6);
    /// <summary>
    /// Shares the round box with the countdown, so only one of the two is active at a time.
    /// </summary>
    private readonly Image _tick = Icon("icon_check", 44).Tinted(Palette.Green).Inactive();

    /// <param name="seconds">How long it has to be watched.</param>
    /// <param name="isPersonalized">Whether the poster may be chosen by what is known of the player.</param>
    public AdPlacard(int seconds, bool isPersonalized)
    {
        _seconds = seconds;
        // Without personalization the player's premium time is not looked at, and the poster is
        // "tour". With it, "premium" is chosen only when that time lies before the server's.
        var poster = isPersonalized && User.PremiumTime < User.ServerTime ? "premium" : "tour";
        Add(
            new Box(Palette.DeepFelt),
            Column(
                Row(
                    new Box(Palette.Shade, 44) { Outline = Palette.Brass, OutlineWidth = 3 }
                        .Sized(88).With(_countdown, _tick),
                    Column(
                        Translated(Style.Small, "ad_sandbox"),
                        Translated(Style.Caption, isPersonalized ? "ad_personalized" : "ad_general")).Grow(),
                    IconButton(Icon("icon_close"), Dismiss).Named("CloseAd")).Spaced(16),
                Poster(poster).Grow(),
                _status,
                new Box(Palette.Hairline, 6).Tall(12).With(_progress))
            .Spaced(Margin).Padded(Margin, 40));
    }

    /// <summary>The countdown has run out.</summary>
    public event Action? Watched;

    public event Action? Closed;

    public void ShowOutcome(bool isRewarded) =>
        _status.Text = User.Translate[isRewarded ? "ad_rewarded" : "ad_not_rewarded"];

    protected override void Start() => StartRoutine(Play());

    /// <summary>
    /// Reached from the close button and, through Cover, from the back key, during the countdown as
    /// well as after it.
    /// </summary>
    protected override void Dismiss()
    {
        Destroy();
        Closed?.Invoke();
    }

    /// <summary>
    /// The subject picks the icon and is part of the translation keys: "premium" reads
    /// ad_premium_title and ad_premium_text, so a new subject needs both texts.
    /// </summary>
    private static Box Poster(string subject) =>
        new Box(Palette.Felt, 32) { Outline = Palette.Brass, OutlineWidth = 3, Shadow = 20 }.With(Column(
                Stack(Picture("ad_rays"), Icon(subject == "premium" ? "shop_premium_6" : "tour/champ_gold", 360))
                    .Sized(600),
                Translated(Style.Display with { Color = Palette.Brass }, $"ad_{subject}_title").Wide(640),
                Translated(Style.Body, $"ad_{subject}_text").Wrapped().Wide(600),
                Space(24),
                Row(Icon("logo", 72), Label(Style.Heading, App.ShareName)).Spaced(16))
            .Spaced(20).Centered());

    private IEnumerator Play()
    {
        yield return Tween(_seconds, t =>
        {
            // Rounding up holds 0 back until the end: with 5 seconds and t at 0.5, 2.5 are left
            // and 3 is shown.
            _countdown.Text = $"{MathF.Ceiling(_seconds * (1 - t))}";
            _progress.AnchorMax = new Vector2(t, 1);
        });
        (_countdown.Active, _tick.Active) = (false, true);
        Watched?.Invoke();
    }
}
