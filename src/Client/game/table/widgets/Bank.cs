using System.Collections;

namespace Duvarlin.Client;

/// <summary>The pot. It shows nothing while it is empty, and its amount swells for a moment when it changes.</summary>
public sealed class Bank : Node
{
    private const float RestSize = 30;
    private const float PulseSize = 50;

    private Routine? _pulse;

    public Bank() => this.Sized(0).With(
        image = Picture("pot").Sized(76, 64).At(Anchor.Center, y: 8),
        text = new Label { Font = Font.Bold, Shadow = true, BestFit = false }.Sized(200, 60).At(Anchor.Center, y: -42));

    public Image image { get; }

    public Label text { get; }

    /// <summary>The amount last given to the pot.</summary>
    public int Value { get; private set; }

    public void UpdateBank(int value)
    {
        Value = value;
        image.Active = value != 0;
        text.Text = value == 0 ? "" : Utils.FormatNumber(value);
        if (value != 0)
            Restart(ref _pulse, Pulse());
    }

    private IEnumerator Pulse()
    {
        yield return Tween(GameController.Paced(0.15f), t => text.FontSize = (int)Ease.Lerp(RestSize, PulseSize, t));
        yield return Tween(GameController.Paced(0.3f), t => text.FontSize = (int)Ease.Lerp(PulseSize, RestSize, t));
    }
}
