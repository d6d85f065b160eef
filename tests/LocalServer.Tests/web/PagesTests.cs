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
    public async Task EachLanguageHasThePageWithTheSameOutlineAndNoDeadLink(string page)
    {
        var config = new WireLine(await _server.Http.GetStringAsync(_server.Service.ConfigUrl));
        var outlines = new HashSet<string>();
        foreach (var language in Configuration.Languages)
        {
            var address = new Uri(config.Text($"{page}.android.{language}"));
            var html = await _server.Http.GetStringAsync(address);
            outlines.Add(string.Concat(Regex.Matches(html, @"<(h\d[^>]*|li|p|img)\b")));
            foreach (Match reference in Regex.Matches(html, @"(?<=(src|href)="")[^""]+"))
            {
                if (reference.Value is ['#', .. var section])
                    Assert.Contains($"id=\"{section}\"", html);
                else
                    Assert.NotEmpty(await _server.Http.GetByteArrayAsync(new Uri(address, reference.Value)));
            }
        }

        Assert.Single(outlines);
    }

    [Fact]
    public void TheNewsAreMarkedUntilThatPlayerHasReadThem()
    {
        var ann = _server.Player();
        Assert.True((bool)ann.State["news"]!);

        ann.Send("news_readed").Expect("uu", line => line.Text("k") == "news" && !line.Bool("v"));

        Assert.False((bool)_server.LogIn(ann.Token).State["news"]!);
        Assert.True((bool)_server.Player("Bob").State["news"]!);
    }
}
