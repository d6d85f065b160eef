/*
 * Holds screen id 607 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class GloryBar : Node
{
    public const int SCREEN_ID = 607;
}
