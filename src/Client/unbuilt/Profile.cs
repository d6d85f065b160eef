namespace Duvarlin.Client;

public sealed class Profile : Node
{
    public void ShowUserInfo(string id, int mode) { }

    public void Close() => Active = false;
}
