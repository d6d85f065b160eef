/*
 * Hides itself when told to show and leaves the data unread.
 */
namespace Duvarlin.Client;

public sealed class Collection : Node
{
    public void Show(JSONNode data) => Active = false;
}
