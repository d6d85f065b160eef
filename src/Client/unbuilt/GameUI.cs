/*
 * Holds screen id 403 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class GameUI : Node
{
    public const int SCREEN_ID = 403;
}
