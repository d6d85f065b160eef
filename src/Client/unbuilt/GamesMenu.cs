/*
 * Holds screen id 521 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class GamesMenu : Node
{
    public const int SCREEN_ID = 521;
}
