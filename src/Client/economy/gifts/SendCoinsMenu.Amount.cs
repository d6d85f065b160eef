namespace Duvarlin.Client;

// The amount is typed or slid, and each control follows the other. The slider is logarithmic.
public sealed partial class SendCoinsMenu
{
    private const int DefaultCoins = 20;
    private const int MostCoins = 10_000;
    private const int SliderSteps = 1000;
    private const float CorrectionDelay = 0.05f;

    private int _value = DefaultCoins;

    public void ChangeText(string text)
    {
        CancelInvoke(SetCoins);
        if (text == "")
        {
            Slider.Show(0);
            return;
        }

        _value = long.TryParse(text, out var typed) ? (int)Math.Clamp(typed, 1, MostCoins) : 1;
        PlaceSlider();
        if (text != $"{_value}")
            Invoke(SetCoins, CorrectionDelay);
    }

    /// <param name="share">The slider's position, from 0 to 1.</param>
    public void CorrectSlider(float share)
    {
        _value = (int)Math.Round(Math.Pow(MostCoins, share));
        SetCoins();
    }

    private void SetCoins() => CoinInput.Text = $"{_value}";

    private void PlaceSlider() => Slider.Show((int)Math.Round(Math.Log(_value, MostCoins) * SliderSteps));

    private void ResetAmount()
    {
        _value = DefaultCoins;
        SetCoins();
        PlaceSlider();
    }
}
