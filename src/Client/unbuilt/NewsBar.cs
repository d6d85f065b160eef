/*
 * Holds screen id 601 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class NewsBar : Node
{
    public const int SCREEN_ID = 601;
}
