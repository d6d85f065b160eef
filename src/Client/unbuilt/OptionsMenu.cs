/*
 * Holds screen id 507 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class OptionsMenu : Node
{
    public const int SCREEN_ID = 507;
}
