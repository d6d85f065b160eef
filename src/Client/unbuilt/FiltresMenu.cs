/*
 * Holds screen id 520 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class FiltresMenu : Node
{
    public const int SCREEN_ID = 520;
}
