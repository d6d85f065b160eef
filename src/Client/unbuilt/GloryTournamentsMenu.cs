/*
 * Holds screen id 524 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class GloryTournamentsMenu : Node
{
    public const int SCREEN_ID = 524;
}
