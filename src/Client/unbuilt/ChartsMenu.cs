/*
 * Holds screen id 515 and a static flag, false until set.
 */
namespace Duvarlin.Client;

public sealed class ChartsMenu : Node
{
    public const int SCREEN_ID = 515;

    public static bool IsTop { get; set; }
}
