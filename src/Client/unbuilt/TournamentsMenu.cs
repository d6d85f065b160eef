/*
 * Node subclass that adds the constant screen number 523.
 */
namespace Duvarlin.Client;

public sealed class TournamentsMenu : Node
{
    public const int SCREEN_ID = 523;
}
