/*
 * Opens the main menu in several languages and screen sizes, switches on the connection notice and
 * demands that it overlaps no caption visible in the list.
 */
using System.Drawing;
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class MainMenuNoticeTests
{
    [Theory]
    [InlineData("en", 1080, 1920)]
    [InlineData("ru", 1080, 1920)]
    [InlineData("hy", 1080, 1920)]
    [InlineData("az", 1080, 1920)]
    [InlineData("ru", 1536, 2048)]
    [InlineData("hy", 1200, 1920)]
    public void TheConnectionsNoticeCoversNoCaption(string language, int width, int height)
    {
        // Wider than 2:3 counts as a tablet: 1536 x 2048 gives 4608 > 4096, while 1200 x 1920
        // gives 3600 < 3840.
        var device = new AppOptions { Language = language, Width = width, Height = height, IsTablet = width * 3 > height * 2 };
        using var app = App.LoggedIn(device);
        app.Wait(0.5f);
        var menu = app.Find<MainMenu>();
        menu.GamesButton.Active = true;

        Navigator.SwitchNetLoader(true, User.Translate["connection_to_server"]);
        app.Step(2);

        var notice = Rect(Navigator.Instance.NetLoader);
        var list = Rect(menu.Descendants().OfType<ScrollView>().First());
        // Each label is cut to the list's frame first, so the part of a row that is scrolled out
        // of sight cannot count as covered.
        var covered = menu.Descendants().OfType<Label>()
            .Where(label => label.IsShown && label.ShownText.Length > 0)
            .Where(label => RectangleF.Intersect(Rect(label), list).IntersectsWith(notice))
            .Select(label => label.ShownText);
        Assert.Empty(covered);
    }

    // On the screen, where the list clips its rows.
    private static RectangleF Rect(Node node)
    {
        // The corners are measured from the pivot. Min and Max then order them whichever way the
        // screen's axes run.
        var (low, high) = (-node.Size * node.Pivot, node.Size * (Vector2.One - node.Pivot));
        var (a, b) = (node.ToScreen(low), node.ToScreen(high));
        return RectangleF.FromLTRB(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }
}
