/*
 * Node subclass that adds the constant screen number 514.
 */
namespace Duvarlin.Client;

public sealed class SendCoinsMenu : Node
{
    public const int SCREEN_ID = 514;
}
