namespace Duvarlin.Desktop;

/// <summary>Hands a prepared message to the system's mail program, as a mailto address. That takes no file.</summary>
internal sealed class MailPlugin(PluginContext context) : Plugin
{
    private const string Opened = "1";
    private const string NoAccount = "-1";

    public void SendMail(string address, string subject, string body, string appName, string chooserTitle, string file)
    {
        var lines = Uri.EscapeDataString(body.ReplaceLineEndings("\r\n"));
        var isOpened = context.Shell.TryOpen($"mailto:{address}?subject={Uri.EscapeDataString(subject)}&body={lines}");
        Answer("OnMailFinished", isOpened ? Opened : NoAccount);
    }
}
