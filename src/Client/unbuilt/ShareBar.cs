/*
 * Node subclass that adds the constant screen number 604.
 */
namespace Duvarlin.Client;

public sealed class ShareBar : Node
{
    public const int SCREEN_ID = 604;
}
