/*
 * Holds screen id 502 and a static flag, false until set.
 */
namespace Duvarlin.Client;

public sealed class RulesMenu : Node
{
    public const int SCREEN_ID = 502;

    public static bool IsForPremium { get; set; }
}
