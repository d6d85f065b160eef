/*
 * Holds screen id 609 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class GloryTournamentsBar : Node
{
    public const int SCREEN_ID = 609;
}
