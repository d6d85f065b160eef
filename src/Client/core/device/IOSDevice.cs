using System.Text.RegularExpressions;

namespace Duvarlin.Client;

/// <summary>Sorts the device's model text into the families with a notch in the screen and those without.</summary>
public static partial class IOSDevice
{
    public const float ScaleFactor = 1;

    public static string Name => NameOf(App.DeviceName);

    public static bool HasNotch => Name is "iPhone X" or "iPad Pro X";

    internal static string NameOf(string model)
    {
        if (model.Contains("iPhone"))
            return PlainPhone().IsMatch(model) ? "iPhone" : "iPhone X";

        return NotchedTablet().IsMatch(model) ? "iPad Pro X" : "iPad Pro";
    }

    [GeneratedRegex(@"\AiPhone([167],[12]|[24],1|3,[1-3]|[59],[1-4]|8,[124]|10,[1245]|12,8)\z")]
    private static partial Regex PlainPhone();

    [GeneratedRegex(@"\AiPad(8,([5-8]|1[12])|13,([89]|1[01]))\z")]
    private static partial Regex NotchedTablet();
}
