/*
 * Holds screen id 513 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class SendAssetsMenu : Node
{
    public const int SCREEN_ID = 513;
}
