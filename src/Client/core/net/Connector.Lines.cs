using System.Text.RegularExpressions;

namespace Duvarlin.Client;

public sealed partial class Connector
{
    /// <summary>The one command that is raised on the main thread, with the saved file's name as its payload.</summary>
    public const string PICTURE = "img";

    private void ProcessData(Link link, string lines)
    {
        foreach (var line in lines.Split('\n').Where(line => !string.IsNullOrWhiteSpace(line)))
        {
            // A listener may have moved to another server, and what the old one still says no longer counts.
            if (link != _link)
                return;

            ProcessLine(line);
        }

        _lagTimer = 0;
    }

    private static void ProcessLine(string line)
    {
        var brace = line.IndexOf('{');
        if (brace < 0)
        {
            EventManager.SendEvent(COMMAND, line);
            return;
        }

        var (command, data) = (line[..brace], line[brace..]);
        if (command == PICTURE)
            MainRunner.InvokeAsync(() => StorePicture(data));
        else
            Guard.Run("Connector ProcessData: ", () => EventManager.SendEvent(COMMAND, command, data));
    }

    private static void StorePicture(string data)
    {
        var fileName = Utils.ChatPictureName(PictureId().Match(data).Groups[1].Value);
        Guard.Run("Connector ProcessData convert image: ", () =>
            Utils.SaveFile(fileName, Convert.FromBase64String(JSONNode.Parse(data)["data"].Value)));
        SwitchPinger(true);
        EventManager.SendEvent(COMMAND, PICTURE, fileName);
    }

    // Found without parsing, so that the message that waits for a damaged picture still hears of it.
    [GeneratedRegex("\"id\":\"([^\"]*)\"")]
    private static partial Regex PictureId();
}
