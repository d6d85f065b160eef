/*
 * Checks how the desktop shell opens addresses and how window and screen coordinates convert.
 * FakeDesktop records what would reach the system, so no browser starts. Shell filters and
 * normalizes an address first, and only then hands it to the desktop.
 */
using Duvarlin.Desktop;
using SkiaSharp;

namespace Duvarlin.Tests;

public sealed class ShellTests
{
    /// <summary>
    /// A null result means that nothing was opened. An address starting with www gains https, and
    /// characters such as spaces, quotes and backticks are percent-encoded.
    /// </summary>
    [Theory]
    [InlineData("https://a.example/x?y=1", "https://a.example/x?y=1")]
    [InlineData("WWW.a.example", "https://www.a.example/")]
    [InlineData("mailto:ann@a.example?subject=Hi%20there", "mailto:ann@a.example?subject=Hi%20there")]
    [InlineData("http://a.example/a b\"`c`", "http://a.example/a%20b%22%60c%60")]
    [InlineData("market://details?id=com.tessavo.duvarlin", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("", null)]
    public void OnlySafeAddressesReachTheSystem(string address, string? opened)
    {
        var desktop = new FakeDesktop();

        new Shell(desktop).Open(address);

        Assert.Equal(opened, desktop.Opened.SingleOrDefault());
    }

    [Fact]
    public void AnAddressThatNothingOpensIsCopiedAndTheFailureSaid()
    {
        var desktop = new FakeDesktop { CanOpen = false };
        var said = 0;
        var shell = new Shell(desktop, unopened: () => said++);

        // A rejected address is neither copied nor reported; only an accepted one that the desktop
        // fails to open is.
        shell.Open("javascript:alert(1)");
        Assert.Equal((0, ""), (said, desktop.Clipboard));

        shell.Open("http://127.0.0.1:17480/store/en?id=duvarlin");
        Assert.Equal((1, "http://127.0.0.1:17480/store/en?id=duvarlin"), (said, desktop.Clipboard));
    }

    /// <summary>
    /// The spare space is halved: (1540 - 540) / 2 = 500 and (1160 - 960) / 2 = 100.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(1540, 960, 500, 0)]
    [InlineData(540, 1160, 0, 100)]
    public void TheScreenIsCentredInAnyWindowAndClicksFindTheirPixel(int width, int height, int left, int top)
    {
        var viewport = new Viewport(new SKSizeI(width, height), new Vector2(1080, 1920));

        Assert.Equal(SKRectI.Create(left, top, 540, 960), viewport.Area);
        // The area is half the screen's size, so 135 becomes 270. Screen y runs upwards: 240 from
        // the top is 480, and 1920 - 480 = 1440.
        Assert.Equal(new Vector2(270, 1440), viewport.ToScreen(new Vector2(left + 135, top + 240)));
        Assert.Equal(new Vector2(left + 135, top + 240), viewport.ToWindow(new Vector2(270, 1440)));
    }
}
