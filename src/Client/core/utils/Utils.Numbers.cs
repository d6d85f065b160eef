using System.Globalization;

namespace Duvarlin.Client;

public static partial class Utils
{
    /// <summary>The digits in groups of three: "1 234 567".</summary>
    public static string FormatScore(long value) =>
        value.ToString("#,0", CultureInfo.InvariantCulture).Replace(',', ' ');

    /// <summary>Three significant digits and a suffix: "1.23K", "56.8M".</summary>
    public static string FormatNumber(long value)
    {
        var (divisor, suffix) = value switch
        {
            >= 1_000_000_000_000 => (1_000_000_000_000, "T"),
            >= 1_000_000_000 => (1_000_000_000, "B"),
            >= 1_000_000 => (1_000_000, "M"),
            >= 1_000 => (1_000, "K"),
            _ => (1L, ""),
        };
        if (divisor == 1)
            return value.ToString(CultureInfo.InvariantCulture);

        var format = (value / divisor) switch
        {
            >= 100 => "0",
            >= 10 => "0.#",
            _ => "0.##",
        };
        return ((float)value / divisor).ToString(format, CultureInfo.CurrentCulture) + suffix;
    }

    /// <summary>The form that goes with the number by the Russian rule: 1 and 21, 2 to 4, or the rest.</summary>
    public static string Pluralize(long number, string nominativ, string genetiv, string plural) =>
        (number % 100, number % 10) switch
        {
            ( >= 11 and <= 19, _) => plural,
            (_, 1) => nominativ,
            (_, >= 2 and <= 4) => genetiv,
            _ => plural,
        };

    /// <summary>Rounds to that many decimals, halves to the even neighbour.</summary>
    public static float RoundTo(float value, int digits)
    {
        var scale = MathF.Pow(10, digits);
        return MathF.Round(value * scale, MidpointRounding.ToEven) / scale;
    }

    /// <summary>Every number followed by the delimiter: "1,2,".</summary>
    public static string GetArray(IEnumerable<int> numbers, string delimiter) =>
        string.Concat(numbers.Select(number => number.ToString(CultureInfo.InvariantCulture) + delimiter));

    /// <summary>Reads what <see cref="GetArray"/> wrote; a part that is no whole number fails.</summary>
    public static List<int> GetList(string text, char delimiter) =>
    [
        .. text.Split(delimiter, StringSplitOptions.RemoveEmptyEntries)
            .Select(part => int.Parse(part, CultureInfo.InvariantCulture)),
    ];

    /// <summary>
    /// The rank badge: a number that runs from 0 to 99 in every band of 10,000, and the band's picture.
    /// </summary>
    public static User.Epaulet CalcEpaulet(long score)
    {
        const int PointsPerLevel = 100;
        const int LevelsPerBand = 100;
        const int BandsPerColor = 16;
        const int Colors = 6;

        var levels = Math.Max(score, 0) / PointsPerLevel;
        var band = levels / LevelsPerBand;
        if (band >= Colors * BandsPerColor)
            return new(Colors - 1, "∞", "p5_15");

        // A badge always carries its number: a first win of less than a level still reads "0".
        var color = (int)band / BandsPerColor;
        return new(color, $"{levels % LevelsPerBand}", $"p{color}_{band % BandsPerColor:00}");
    }
}
