/*
 * Holds screen id 504 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class BuyCoinsMenu : Node
{
    public const int SCREEN_ID = 504;
}
