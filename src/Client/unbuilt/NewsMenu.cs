/*
 * Holds screen id 501 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class NewsMenu : Node
{
    public const int SCREEN_ID = 501;
}
