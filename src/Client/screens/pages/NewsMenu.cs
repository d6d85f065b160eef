namespace Duvarlin.Client;

/// <summary>The service's news. Opening them tells the server that they are read.</summary>
public sealed class NewsMenu() : PageMenu("News")
{
    public const int SCREEN_ID = 501;

    protected override void LoadPage()
    {
        Browser.LoadUrl(User.NewsUrl);
        if (User.IsHaveNews)
            Connector.SendCommand("news_readed");
    }
}
