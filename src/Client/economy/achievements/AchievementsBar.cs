/*
 * Shows the earned and total achievement counts held in User as text and as a filled bar,
 * redrawing on each ACHIEVES_UPDATES while shown and whenever it comes into view.
 */
namespace Duvarlin.Client;

/// <summary>How many of all the achievements the player has earned.</summary>
public sealed class AchievementsBar : Node
{
    public const int SCREEN_ID = 603;

    private readonly Box _progress = new(Palette.Brass, 7);

    public AchievementsBar()
    {
        var count = Column(
            Row(
                Translated(Style.Body with { Color = Palette.Mist }, "achieves_earned").Left().Grow(),
                Label = Label(Style.Display with { Color = Palette.Brass })).Spaced(16),
            new Box(Color.Black.WithAlpha(0.35f), 7).Tall(14).With(_progress)).Spaced(10);
        Add(Row(Icon("tour/champ_gold", 148), count.Grow()).Spaced(28).Padded(Margin, 0));
        this.ListenWhileShown(User.COMMAND, User.ACHIEVES_UPDATES, UpdateLabel);
        Shown += UpdateLabel;
    }

    public Label Label { get; }

    private void UpdateLabel()
    {
        var (earned, all) = (User.AchievementsCount, User.AchievementsAllCount);
        Label.Text = $"{earned}/{all}";
        _progress.Active = earned > 0;
        // The right anchor is the earned share: 12 of 48 gives 0.25. Max avoids dividing by a zero
        // total, and Min keeps the fill inside its track.
        _progress.AnchorMax = new Vector2(Math.Min(1, (float)earned / Math.Max(1, all)), 1);
    }
}
