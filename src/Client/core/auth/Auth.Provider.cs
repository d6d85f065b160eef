/*
 * Signs a player in through the account provider and registers one when the server asks for it.
 * ProcessAuthWithNoUser launches the plug-in and GoogleAuth sends the token it returns. The
 * server's answers come in through HandleProvider, which runs on the receive thread and hands
 * screen work to the main thread. A proposal waits in the tmp_ settings until
 * SendGoogleRegistration reads tmp_auth, and FinishRegistration blanks that token.
 */
namespace Duvarlin.Client;

public static partial class Auth
{
    /// <summary>Registers with the provider's pending identity, taking the provider's picture or not.</summary>
    public static void SendGoogleRegistration(bool useProviderAvatar) =>
        Connector.SendCommand("google_register", new TypedJson
        {
            ["id_token"] = Settings.Load("tmp_auth"),
            ["name"] = User.Name,
            ["gavatar"] = useProviderAvatar,
        });

    /// <summary>Signs a player without a usable token in through the account provider.</summary>
    public static void ProcessAuthWithNoUser()
    {
        Navigator.SwitchLoader(false);
        Navigator.SwitchLoader(true, User.Translate["auth"]);
        AuthGoogle.Launch(answer =>
        {
            if (answer["error"].AsBool)
                OnSignInFailed(answer["message"].Value);
            else
                GoogleAuth(answer["key"].Value);
        });
    }

    private static void GoogleAuth(string identityToken) =>
        Connector.SendCommand("google_auth", new JSONNode { ["id_token"] = identityToken });

    /// <summary>
    /// Two codes turn into announcements on COMMAND; "not_available" is shown translated, and other
    /// text appears just as the plug-in sent it.
    /// </summary>
    private static void OnSignInFailed(string message)
    {
        switch (message)
        {
            case "bad_sign_in":
                Announce(EXIT_CONFIRM);
                break;
            case "error_sign_in":
                Announce(ERROR_AUTH);
                break;
            default:
                var text = message == "not_available" ? User.Translate["google_not_available"] : message;
                Navigator.ShowNoticeText(text);
                break;
        }
    }

    private static void HandleProvider(string command, JSONNode json)
    {
        switch (command)
        {
            case "google_need_registration" or "huawei_need_registration":
                MainRunner.InvokeAsync(() => StartRegistration(json));
                break;
            case "google_auth_success" or "huawei_auth_success":
                MainRunner.InvokeAsync(() => Navigator.SwitchLoader(false));
                Announce(AUTH_GOOGLE);
                break;
            // From the receive thread FinishRegistration is only queued, while Announce runs at
            // once, so a listener of AUTH_GOOGLE cannot count on IsRegistred being set yet.
            case "google_register_success" or "huawei_register_success":
                MainRunner.InvokeAsync(FinishRegistration);
                Announce(AUTH_GOOGLE);
                break;
        }
    }

    private static void StartRegistration(JSONNode proposal)
    {
        Settings.Save("tmp_name", proposal["name"].Value);
        Settings.Save("tmp_avatar", proposal["picture"].Value);
        // SendGoogleRegistration takes its id_token from here, so it is stored before the
        // registration screen opens.
        Settings.Save("tmp_auth", proposal["id_token"].Value);
        Navigator.SwitchLoader(false);
        Navigator.Show(FirstUI.SCREEN_ID, false);
    }

    private static void FinishRegistration()
    {
        User.IsRegistred = true;
        Settings.Save("tmp_auth", "");
        Utils.IsFirstLaunch("false");
        Navigator.SwitchLoader(false);
    }
}
