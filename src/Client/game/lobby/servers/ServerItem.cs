/*
 * Shows a server as a picture, a title and a tick, and turns a press into a SERVER_CONNECT event
 * with the server's name. SelectServer creates the row and then calls FillServer, which must come
 * before a press for the event to carry a name.
 */
namespace Duvarlin.Client;

/// <summary>One server of the chooser. It only announces the choice; the menu under the chooser acts on it.</summary>
public sealed class ServerItem : ListRow
{
    public const string SERVER_CONNECT = "SERVER_CONNECT";

    private readonly SelectServer _menu;
    private readonly Label _title = Label(Style.Title.OnPaper).Left();
    private Server? _server;

    public ServerItem(SelectServer menu)
    {
        _menu = menu;
        Activated += ApplyServer;
        this.Tall(104).Cells(
            Image = new Image { Mode = ImageMode.Fit }.Sized(68),
            _title.Grow(),
            Mark = Icon("icon_check", 40).Tinted(Palette.Accent));
    }

    public Image Image { get; }

    /// <summary>Shown on the server in use.</summary>
    public Image Mark { get; }

    public void FillServer(Server server)
    {
        _server = server;
        _title.Text = User.Language == "ru" ? server.TitleRu : server.Title;
        Mark.Active = server.Name == User.CurrentServer?.Name;
        // A missing or relative address loads nothing and leaves the picture as it was.
        if (Uri.IsWellFormedUriString(server.Image, UriKind.Absolute))
            WebPicture.Load(server.Image, picture => Image.Sprite = picture);
    }

    private void ApplyServer()
    {
        Statistic.LogEvent("Servers", "Select server");
        _menu.Close();
        // The tick doubles as the test for the current server: pressing that row closes the
        // chooser without a reconnect.
        if (!Mark.Active)
            EventManager.SendEvent(SERVER_CONNECT, _server?.Name);
    }
}
