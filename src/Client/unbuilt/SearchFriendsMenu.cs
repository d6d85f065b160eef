/*
 * Holds screen id 512 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class SearchFriendsMenu : Node
{
    public const int SCREEN_ID = 512;
}
