/*
 * Holds screen id 518 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class PrivatesMenu : Node
{
    public const int SCREEN_ID = 518;
}
