/*
 * Holds screen id 517 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class OpensMenu : Node
{
    public const int SCREEN_ID = 517;
}
