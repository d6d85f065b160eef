/*
 * Holds screen id 503 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class InventoryMenu : Node
{
    public const int SCREEN_ID = 503;
}
