/*
 * Fetches the service's HTML pages in each configured language and checks their outline, links and
 * pictures, and that the news mark is kept per player. Page addresses come from the configuration
 * line, so a wrong entry there fails these tests too. The HTML is searched with regular
 * expressions, so a change of markup, such as the store's bold paragraph, can break them.
 */
using System.Net;
using System.Text.RegularExpressions;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class PagesTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData("help")]
    [InlineData("tos")]
    [InlineData("news")]
    [InlineData("share")]
    [InlineData("store")]
    public async Task EachLanguageHasThePageWithTheSameOutlineAndNoDeadLink(string page)
    {
        var config = new WireLine(await _server.Http.GetStringAsync(_server.Service.ConfigUrl));
        var outlines = new HashSet<string>();
        foreach (var language in Configuration.Languages)
        {
            var address = new Uri(config.Text($"{page}.android.{language}"));
            var html = await _server.Http.GetStringAsync(address);
            // The outline is the run of opening tags, headings with their attributes, so a
            // differing id counts as well. Equal outlines collapse in the set; a translation that
            // lacks one list item adds a second entry.
            outlines.Add(string.Concat(Regex.Matches(html, @"<(h\d[^>]*|li|p|img)\b")));
            foreach (Match reference in Regex.Matches(html, @"(?<=(src|href)="")[^""]+"))
            {
                // A fragment must match an id on the same page. Anything else is resolved against
                // the page's address and fetched, which throws on an error status.
                if (reference.Value is ['#', .. var section])
                    Assert.Contains($"id=\"{section}\"", html);
                else
                    Assert.NotEmpty(await _server.Http.GetByteArrayAsync(new Uri(address, reference.Value)));
            }
        }

        Assert.Single(outlines);
    }

    [Fact]
    public async Task TheStoreHasAPageWithAPictureForThisAppAndEachOtherAndSaysThatItIsASandbox()
    {
        var config = new WireLine(await _server.Http.GetStringAsync(_server.Service.ConfigUrl));
        string[] ids = ["com.tessavo.duvarlin", .. config.Json["games"]!["apps"]!.AsObject()
            .Select(app => (string)app.Value!["app"]!["android"]!)];
        foreach (var language in Configuration.Languages)
        {
            var store = config.Text($"store.android.{language}");
            // The page without an id supplies the sandbox notice in this language, which each
            // app's page must repeat.
            var sandbox = Regex.Match(await _server.Http.GetStringAsync(store), "<p><b>(.+)</b></p>").Groups[1].Value;
            foreach (var id in ids)
            {
                var html = await _server.Http.GetStringAsync($"{store}?id={id}");
                Assert.Contains($"<p><b>{sandbox}</b></p>", html);
                var picture = Regex.Match(html, @"<img src=""([^""]+)""").Groups[1].Value;
                var bytes = await _server.Http.GetByteArrayAsync(new Uri(new Uri(store), picture));
                Assert.NotNull(Pictures.Reencoded(bytes, Pictures.LongestSide));
            }

            // GetAsync hands back the 404, where GetStringAsync would throw.
            var missing = await _server.Http.GetAsync($"{store}?id=com.tessavo.nothing");
            Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
        }
    }

    [Fact]
    public void TheNewsAreMarkedUntilThatPlayerHasReadThem()
    {
        var ann = _server.Player();
        Assert.True((bool)ann.State["news"]!);

        ann.Send("news_readed").Expect("uu", line => line.Text("k") == "news" && !line.Bool("v"));

        // A new login with the same token shows that the service remembered it, and Bob that the
        // mark is not shared.
        Assert.False((bool)_server.LogIn(ann.Token).State["news"]!);
        Assert.True((bool)_server.Player("Bob").State["news"]!);
    }
}
