using System.Globalization;

namespace Duvarlin.Desktop;

/// <summary>What the command line says about a run in a window.</summary>
/// <param name="Data">The player's data folder.</param>
/// <param name="Screen">The device's screen in pixels, held upright.</param>
/// <param name="IsTablet">Whether the device calls itself a tablet.</param>
/// <param name="Config">The configuration of another service; null for the one on this machine.</param>
internal sealed record PlayOptions(string Data, (int Width, int Height) Screen, bool IsTablet, Uri? Config)
{
    public const int ShortestSide = 240;
    public const int LongestSide = 8192;

    /// <summary>Signs in as someone new, beside the accounts that the data folder holds.</summary>
    public bool AddsAccount { get; init; }

    /// <summary>The service is on this machine.</summary>
    public bool NeedsNoNetwork => Config is null or { IsLoopback: true };

    /// <summary>Reads "WxH", in either order; null when it is no sane screen.</summary>
    public static (int Width, int Height)? ParseScreen(string text)
    {
        var sides = text.Split('x', 'X')
            .Select(side => int.TryParse(side, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0)
            .Order()
            .ToArray();
        return sides is [>= ShortestSide, <= LongestSide] ? (sides[0], sides[1]) : null;
    }
}
