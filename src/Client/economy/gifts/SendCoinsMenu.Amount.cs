namespace Duvarlin.Client;

// The amount is typed or slid, and each control follows the other. The slider is logarithmic.
public sealed partial class SendCoinsMenu
{
    private const int DefaultCoins = 20;
    private const int MostCoins = 10_000;
    private const int SliderSteps = 1000;
    private const float CorrectionDelay = 0.05f;

    private int _value = DefaultCoins;

    /// <summary>The slider is being dragged, and has the last word over what is typed meanwhile.</summary>
    private bool _isSliderChange;

    public void ChangeText(string text)
    {
        if (_isSliderChange)
            return;

        CancelInvoke(SetCoins);
        if (text == "")
        {
            Slider.Show(0);
            return;
        }

        _value = CorrectCoins(text);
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

    /// <summary>When the slider is let go, the field shows its amount again, whatever was typed meanwhile.</summary>
    public void SwitchSliderAction(bool isDragged)
    {
        _isSliderChange = isDragged;
        if (!isDragged)
            SetCoins();
    }

    /// <summary>The amount that a typed text stands for: a whole number of coins from 1 to the most.</summary>
    private static int CorrectCoins(string text) =>
        long.TryParse(text, out var typed) ? (int)Math.Clamp(typed, 1, MostCoins) : 1;

    private void SetCoins() => CoinInput.Text = $"{_value}";

    private void PlaceSlider() => Slider.Show((int)Math.Round(Math.Log(_value, MostCoins) * SliderSteps));

    private void ResetAmount()
    {
        _value = DefaultCoins;
        SetCoins();
        PlaceSlider();
    }
}
