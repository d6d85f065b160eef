/*
 * Holds screen id 510 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class FriendsMenu : Node
{
    public const int SCREEN_ID = 510;
}
