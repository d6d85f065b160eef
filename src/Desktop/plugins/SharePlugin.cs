using Duvarlin.Client;

namespace Duvarlin.Desktop;

/// <summary>A desktop has no share sheet: the text is copied, and the player is told so.</summary>
internal sealed class SharePlugin(PluginContext context) : Plugin
{
    public void Share(string text)
    {
        context.Desktop.Clipboard = text;
        Toast.Show(User.Translate["share_copied"]);
        AnswerData("share", "SHARED");
    }
}
