/*
 * Keeps the stake in step with the slider and checks it against the player's points.
 * LoadSliderData fits the slider to the current list and restores the stored position, both when
 * the menu opens and when the server's stakes arrive. CorrectSlider turns a position into _bet,
 * which CanPayStake later compares with User.Points and CreateGame sends.
 */
using System.Globalization;

namespace Duvarlin.Client;

public sealed partial class CreateMenu
{
    private const string StakeKey = "create_bet";
    private const int FallbackStake = 100;

    private readonly StakesRequest _stakes;
    private long _bet;

    /// <summary>
    /// Button 0 is a refusal and is only logged; any other opens the shop. Nothing resumes the
    /// creation afterwards, so the player has to press the create button again.
    /// </summary>
    private static void OfferShop(string question, string buttonsKey, string errand) =>
        Navigator.ShowDialog(question, User.Translate.Buttons(buttonsKey), button =>
        {
            Statistic.LogEvent(Category, button == 0 ? $"Denial {errand}" : $"Go to {errand}");
            if (button != 0)
                Navigator.Show(BuyPointsMenu.SCREEN_ID, true);
        });

    private void LoadSliderData()
    {
        Slider.Max = Math.Max(1, User.Bets.Length - 1);
        _stakes.SendIfMissing();
        var isStored = float.TryParse(Settings.Load(StakeKey), CultureInfo.InvariantCulture, out var stored);
        CorrectSlider(isStored ? (int)stored : Slider.Value);
    }

    /// <summary>
    /// A position beyond the list is not stored, so the choice is still there when the real list comes.
    /// </summary>
    private void CorrectSlider(int position)
    {
        var isListed = Guard.Run("CreateMenu CorrectSlider: ", () => _bet = User.Bets[position]);
        // With only the entry 0 loaded, a stored position 3 fails the lookup and the stake becomes
        // 100; a listed stake of 0 is replaced in the same way.
        if (!isListed || _bet < 1)
            _bet = FallbackStake;
        if (isListed)
            Settings.Save(StakeKey, position);
        Slider.Show(isListed ? position : 0);
        BetText.Text = Utils.FormatScore(_bet);
    }

    /// <summary>When the points are too few, offers the way to more.</summary>
    private bool CanPayStake()
    {
        if (_bet <= 0)
        {
            Navigator.ShowNotice("incorrect_bet");
            Statistic.LogException("CreateGame incorrect bet");
            return false;
        }

        if (User.Points >= _bet)
            return true;

        if (User.WouldFreePointsCover(_bet))
        {
            Statistic.LogEvent(Category, "Not enough points and free");
            var offer = User.Translate.Format("not_enough_points_get", User.FreeCount, User.FreeDelayText);
            OfferShop(offer, "cancel_get", "get free points");
        }
        else
        {
            Statistic.LogEvent(Category, "Not enough points");
            OfferShop(User.Translate["no_points_to_create"], "no_yes", "buy points");
        }

        return false;
    }
}
