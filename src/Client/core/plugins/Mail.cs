namespace Duvarlin.Client;

/// <summary>Opens the system's mail composer with a prepared message.</summary>
public static class Mail
{
    private const string NoAccount = "-1";
    private const string Failed = "2";

    /// <summary>The file to attach may be the empty text.</summary>
    public static void SendMail(string address, string subject, string body, string filePath) =>
        Plugins.Call("mail", "sendMail", address, subject, body, App.Name, User.Translate["send_via"], filePath);

    internal static void Init() => Stage.Current.Messages.Listen(nameof(OnMailFinished), OnMailFinished);

    private static void OnMailFinished(string result)
    {
        if (result is NoAccount or Failed)
            Navigator.ShowNotice(result == NoAccount ? "mail_no_account" : "mail_failed");
    }
}
