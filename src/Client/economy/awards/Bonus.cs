/*
 * Fills the shared spiral pop-up with a rosette and the day's multiplier; Show queues the number,
 * and SpiralPopup calls Fill when its turn comes.
 */
namespace Duvarlin.Client;

/// <summary>The pop-up for the daily bonus, with its multiplier.</summary>
public sealed class Bonus : SpiralPopup<int>
{
    public Bonus()
    {
        Image.Sprite = ImagesCache.GetSprite("award_rosette");
        Text.Translating("bonus");
        AddPlate(Translated(PlateStyle, "day_bonus"));
        Add(
            TextX = Label(Style.Display, "×").Sized(48, 100),
            BonusNumber = Label(Style.Display with { Size = 72 }).Sized(96, 100).At(Anchor.Center, 15, PictureY));
    }

    public Label TextX { get; }
    public Label BonusNumber { get; }

    /// <summary>
    /// Unlike the base rule, this ignores Collection.IsBusy, so a bonus may play beside a
    /// collection piece.
    /// </summary>
    protected override bool IsFree => !AchieveBonusQueue.IsBusy;

    protected override float PollSeconds => 1;

    public void Show(int value)
    {
        Statistic.LogEvent("Main", "Give day bonus", $"{value}");
        Enqueue(value);
    }

    protected override void Fill(int award)
    {
        BonusNumber.Text = $"{award}";
        // Two digits need more room: 9 puts the sign at -25, 10 at -45.
        TextX.AnchoredPosition = new Vector2(award < 10 ? -25 : -45, PictureY);
    }
}
