/*
 * Holds screen id 506 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class BuyPremiumMenu : Node
{
    public const int SCREEN_ID = 506;
}
