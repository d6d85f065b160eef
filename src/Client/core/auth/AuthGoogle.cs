namespace Duvarlin.Client;

/// <summary>The account provider's sign-in plug-in. One sign-in is pending at a time.</summary>
public static class AuthGoogle
{
    private const string Plugin = "auth";

    private static AuthCallback? CallBack;

    /// <summary>Receives {"error": false, "key": identity token} or {"error": true, "message": text}.</summary>
    public delegate void AuthCallback(TypedJson answer);

    public static void Launch(AuthCallback callback)
    {
        CallBack = callback;
        Plugins.Call(Plugin, "launch");
    }

    public static void SignOut() => Plugins.Call(Plugin, "sigOut");

    /// <summary>Lets the plug-in release its sign-in view.</summary>
    public static void Finish() => Plugins.Call(Plugin, "clearFragment");

    internal static void Init()
    {
        Stage.Current.Messages.Listen(nameof(OnAuthResult), OnAuthResult);
        Stage.Current.Messages.Listen(nameof(OnAuthError), OnAuthError);
    }

    private static void OnAuthResult(string text)
    {
        if (text != "sign_in")
        {
            CallBack?.Invoke(new TypedJson { ["error"] = false, ["key"] = text });
            return;
        }

        // The player is being asked, and the plug-in will answer again.
        SplashUI.Enable();
        Navigator.Show(SplashUI.SCREEN_ID, false);
    }

    private static void OnAuthError(string text)
    {
        Statistic.LogException("OnAuthError " + text);
        CallBack?.Invoke(new TypedJson { ["error"] = true, ["message"] = text });
        Statistic.LogException("OnAuthError " + text);
    }
}
