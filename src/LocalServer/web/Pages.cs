namespace Duvarlin.LocalServer;

/// <summary>Serves the terms, the rules and the news in every language, and remembers who has read the news.</summary>
internal static class Pages
{
    /// <summary>Raise it with each change of the news page, and every player gets the unread mark again.</summary>
    private const int NewsEdition = 1;

    public static void Install(World world)
    {
        foreach (var language in Configuration.Languages)
        {
            foreach (var page in (string[])["terms", "rules", "news"])
                world.Web.Get(Configuration.PagePath(page, language), _ => Read(page, language));

            // A shared link leads to the welcome that the news page gives.
            world.Web.Get(Configuration.PagePath("share", language), _ => Read("news", language));
        }

        world.Web.Picture("/pages/long.png", BoardDiagrams.Long);
        world.Web.Picture("/pages/short.png", BoardDiagrams.Short);
        TrackNews(world);
    }

    private static void TrackNews(World world)
    {
        world.Db.Migrate("news", """
            CREATE TABLE news_read (account INTEGER PRIMARY KEY REFERENCES accounts, edition INTEGER NOT NULL);
            """);
        world.Sessions.LoggedIn += (account, _) => account.Update(
            "news", !world.Db.Any($"SELECT 1 FROM news_read WHERE account = {account} AND edition = {NewsEdition}"));
        world.Router.On("news_readed", request =>
        {
            world.Db.Run($"INSERT OR REPLACE INTO news_read VALUES ({request.Account}, {NewsEdition})");
            request.Account.Update("news", false);
        });
    }

    private static WebReply Read(string page, string language)
    {
        var name = $"{typeof(Pages).Namespace}.web.pages.{language}.{page}.html";
        using var content = new StreamReader(typeof(Pages).Assembly.GetManifestResourceStream(name)!);
        return WebReply.Html($$"""
            <!doctype html>
            <html lang="{{language}}">
            <meta name="viewport" content="width=device-width">
            <style>
              body { max-width: 40em; margin: auto; padding: 1em; font-family: sans-serif }
              img { width: 100% }
            </style>
            {{content.ReadToEnd()}}
            """);
    }
}
