/*
 * Holds screen id 519 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class CreateMenu : Node
{
    public const int SCREEN_ID = 519;
}
