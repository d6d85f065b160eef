/*
 * Node subclass that adds the constant screen number 402.
 */
namespace Duvarlin.Client;

public sealed class TOSUI : Node
{
    public const int SCREEN_ID = 402;
}
