/*
 * Holds screen id 516 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class GloryMenu : Node
{
    public const int SCREEN_ID = 516;
}
