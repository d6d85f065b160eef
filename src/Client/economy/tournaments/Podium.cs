/*
 * The constructor builds the steps through Place, which also records each prize label under its
 * medal. SetPrizes later writes the amounts into those labels, so the medal names must match the
 * keys of the reward.
 */
namespace Duvarlin.Client;

/// <summary>The three cups on their steps, each with the coins that go with it.</summary>
public sealed class Podium : Node
{
    private const float StepWidth = 220;

    private readonly Dictionary<string, Label> _prizes = [];

    /// <summary>
    /// Steps 220 wide at -220, 0 and 220 fill the width of 660 exactly.
    /// </summary>
    public Podium() => this.Sized(3 * StepWidth, 372).With(
        Picture("award_rays").Tinted(Color.White.WithAlpha(0.5f)).Sized(520).At(Anchor.Center, y: 84),
        Place("silver", -StepWidth, stepHeight: 140, cupSize: 164),
        Place("bronze", StepWidth, stepHeight: 118, cupSize: 148),
        Place("gold", 0, stepHeight: 170, cupSize: 210));

    /// <summary>Shows the prizes {"gold", "silver", "bronze"}.</summary>
    public void SetPrizes(TypedJson reward)
    {
        foreach (var (medal, label) in _prizes)
            label.Text = reward[medal].Value;
    }

    private Node Place(string medal, float x, float stepHeight, float cupSize)
    {
        var words = Column(
            Row(Icon("icon_coins", 38), _prizes[medal] = Label(Style.Heading)).Spaced(8).Centered(),
            Translated(Style.Caption, medal)).Padded(new Insets(12, 14, 12, 0)).Justified(Align.Center);
        // The cup stands 8 below the top of its step: gold, with a step of 170, starts at 162.
        return Picture($"tour/podium_{medal}").Sized(StepWidth, stepHeight).At(Anchor.Bottom, x).With(
            words,
            Icon($"tour/champ_{medal}", cupSize).At(Anchor.Bottom, y: stepHeight - 8));
    }
}
