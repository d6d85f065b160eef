/*
 * Accepts the calls that show a profile without acting on them; Close hides the node.
 */
namespace Duvarlin.Client;

public sealed class Profile : Node
{
    public void ShowUserInfo(string id, int mode) { }

    public void ShowFrame(string name) { }

    public void ShowAchieve(string name) { }

    public void Close() => Active = false;
}
