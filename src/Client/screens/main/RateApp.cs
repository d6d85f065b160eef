/*
 * Shows a row of stars in a sheet that pops in over a dimmed page. Show first checks three stored
 * flags and hides the node if any of them rules the question out. A tap goes to Rate, which lights
 * the stars and remembers the choice; a second tap on that star goes to Confirm, which stores that
 * the player has rated and picks the mail or the store.
 */
namespace Duvarlin.Client;

/// <summary>
/// Asks for a rating once the player has won something. The same star twice confirms it: a low one leads to a mail to
/// us, a high one to the store.
/// </summary>
public sealed class RateApp : Node
{
    private const int StarCount = 5;
    /// <summary>
    /// Compared with an index counted from 0: the first three stars (0 to 2) lead to the mail, the
    /// fourth and fifth (3 and 4) to the store.
    /// </summary>
    private const int LowestForStore = 3;
    private const float PopInSeconds = 0.2f;
    private const string Unlit = "button_leaderboard_rating";
    private const string Lit = "button_leaderboard_rating_press";

    private readonly Node _rect;
    private Routine? _popIn;
    /// <summary>
    /// The index of the star tapped last; -1 matches no star, so the first tap cannot confirm.
    /// </summary>
    private int _tempRate = -1;

    public RateApp()
    {
        Stars = [.. Enumerable.Range(0, StarCount).Select(_ => Icon(Unlit, 88))];
        var buttons = Stars.Select((star, index) => IconButton(star, () => Rate(index), 112).Named($"Star{index}"));
        // A tap on the shade hides the sheet without storing anything, so the question may come
        // again, unlike after DontShow.
        Add(
            new Box(Color.Black.WithAlpha(0.55f)).OnClick(Hide),
            _rect = Sheet(Column(
                Translated(Style.Heading.OnPaper, "rate_app"),
                Row([.. buttons]).Centered(),
                Translated(Style.Caption.OnPaper, "rate_hint").Wrapped(),
                Space(8),
                PaperButton("rate_no_show", DontShow).Named("DontShowButton").Tall(88)).Spaced(16).Padded(40))
                .Wide(680).Fit().At(Anchor.Center));
    }

    public IReadOnlyList<Image> Stars { get; }

    public void Show()
    {
        if (Settings.LoadBool("rate_rated") || Settings.LoadBool("rate_no_show") || !Settings.LoadBool("rate_to_show"))
        {
            Hide();
            return;
        }

        Statistic.LogEvent("RateApp", "Showed");
        // The sheet grows from the zero scale that Hide leaves behind.
        Restart(ref _popIn, Tween(PopInSeconds, t => _rect.Scale = new Vector2(t)));
    }

    public void Rate(int index)
    {
        if (index == _tempRate)
            Confirm(index);

        Statistic.LogEvent("RateApp", "RateTemp", FormattableString.Invariant($"{_tempRate}"));
        _tempRate = index;
        // Lights the chosen star and those before it: index 2 lights three of the five.
        for (var i = 0; i < Stars.Count; i++)
            Stars[i].Sprite = ImagesCache.GetSprite(i <= index ? Lit : Unlit);
    }

    public void DontShow()
    {
        Statistic.LogEvent("RateApp", "DontShow");
        Settings.Save("rate_no_show", true);
        Hide();
    }

    public void Hide()
    {
        _rect.Scale = Vector2.Zero;
        Active = false;
    }

    private void Confirm(int index)
    {
        Statistic.LogEvent("RateApp", "RateFinal", FormattableString.Invariant($"{index}"));
        // Stored before the mail or the store opens, so Show stays quiet from then on, whatever
        // the player does there.
        Settings.Save("rate_rated", true);
        Hide();
        if (index < LowestForStore)
            Utils.SendSupportMail();
        else if (Review.IsAvailable())
            Review.Open();
        else
            Review.OpenMarket();
    }
}
