/*
 * Node subclass that adds the constant screen number 522.
 */
namespace Duvarlin.Client;

public sealed class SendCollectionMenu : Node
{
    public const int SCREEN_ID = 522;
}
