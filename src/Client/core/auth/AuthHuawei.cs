namespace Duvarlin.Client;

/// <summary>
/// The second provider's plug-in. This build never signs in with it, but signs out when the server says so.
/// </summary>
public static class AuthHuawei
{
    public static void SignOut() => Plugins.Call("huaweiauth", "sigOut");
}
