/*
 * Formats the stored stake range for display, reading the settings anew at each call and falling
 * back to a default for a bound that is not stored.
 */
namespace Duvarlin.Client;

/// <summary>The stored lowest and highest stake that the open games list shows.</summary>
public static class StakeRange
{
    public const string LowestKey = "filter_bet1";
    public const string HighestKey = "filter_bet2";
    public const int DefaultLowest = 100;
    public const int DefaultHighest = 1000;

    public static string Text
    {
        get
        {
            var smallest = DefaultLowest;
            // Min throws on an empty list, which leaves the default of 100; a list with just the
            // entry 0 makes it 0.
            Guard.Run("OpensBar LoadFilters: ", () => smallest = User.Bets.Min());
            var lowest = Settings.LoadInt(LowestKey, smallest);
            var highest = Settings.LoadInt(HighestKey, DefaultHighest);
            return $"{Utils.FormatNumber(lowest)} – {Utils.FormatNumber(highest)}";
        }
    }
}
