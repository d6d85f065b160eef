namespace Duvarlin.Client;

/// <summary>One server of the chooser. It only announces the choice; the menu under the chooser acts on it.</summary>
public sealed class ServerItem : ListRow
{
    public const string SERVER_CONNECT = "SERVER_CONNECT";

    private readonly SelectServer _menu;
    private readonly Server _server;

    public ServerItem(SelectServer menu, Server server)
    {
        (_menu, _server) = (menu, server);
        Activated += ApplyServer;
        this.Tall(104).Cells(
            Image = new Image { Mode = ImageMode.Fit }.Sized(68),
            Label(Style.Title.OnPaper, User.Language == "ru" ? server.TitleRu : server.Title).Left().Grow(),
            Mark = Icon("icon_check", 40).Tinted(Palette.Accent));
        Mark.Active = server.Name == User.CurrentServer?.Name;
        if (Uri.IsWellFormedUriString(server.Image, UriKind.Absolute))
            WebPicture.Load(server.Image, picture => Image.Sprite = picture);
    }

    public Image Image { get; }

    /// <summary>Shown on the server in use.</summary>
    public Image Mark { get; }

    private void ApplyServer()
    {
        Statistic.LogEvent("Servers", "Select server");
        _menu.Close();
        if (!Mark.Active)
            EventManager.SendEvent(SERVER_CONNECT, _server.Name, null);
    }
}
