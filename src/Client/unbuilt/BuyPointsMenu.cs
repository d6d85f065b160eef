/*
 * Holds screen id 505 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class BuyPointsMenu : Node
{
    public const int SCREEN_ID = 505;
}
