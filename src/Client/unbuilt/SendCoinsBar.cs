/*
 * Holds screen id 605 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class SendCoinsBar : Node
{
    public const int SCREEN_ID = 605;
}
