namespace Duvarlin.LocalServer;

/// <summary>
/// The far side of the sandbox's advertising: hands out views, and pays for each completed one once. A device asks
/// for a view without saying for whom, so a view goes to a player logged in from the same machine who has just been
/// told that watching would pay, and each such player holds only a few.
/// </summary>
internal sealed class AdNetwork
{
    public const int Seconds = 5;
    public const int MostViewsEach = 3;

    // The device counts down on its own clock.
    private static readonly TimeSpan ShortestView = TimeSpan.FromSeconds(Seconds - 1);
    private static readonly TimeSpan LongestView = TimeSpan.FromMinutes(30);

    private readonly World _world;
    private readonly FreePoints _freePoints;
    private readonly Dictionary<string, (Account Viewer, DateTimeOffset Start)> _openViews = [];

    public AdNetwork(World world, FreePoints freePoints)
    {
        (_world, _freePoints) = (world, freePoints);
        world.Web.Post("/ads/load", Load);
        world.Web.Post("/ads/complete", Complete);
    }

    private WebReply Load(WebRequest request)
    {
        // Of several windows on one machine, the one that holds the fewest views is the likeliest to have asked.
        var viewer = _freePoints.Promised
            .Where(account => account.Connection?.RemoteAddress.Equals(request.From) == true)
            .Select(account => (Account: account, Held: _openViews.Values.Count(open => open.Viewer == account)))
            .Where(candidate => candidate.Held < MostViewsEach)
            .OrderBy(candidate => candidate.Held)
            .Select(candidate => candidate.Account)
            .FirstOrDefault() ?? throw new Refusal("no_fill");

        var view = Secrets.NewToken();
        _openViews[view] = (viewer, _world.Now);
        _world.Loop.After(LongestView, () => _openViews.Remove(view));
        return WebReply.Json(new { view, seconds = Seconds });
    }

    private WebReply Complete(WebRequest request)
    {
        var viewer = _world.Accounts.Get(request.Body.Long("user_id"));
        var isWatched = _openViews.Remove(request.Body.Text("view"), out var open)
            && open.Viewer == viewer
            && _world.Now - open.Start >= ShortestView;
        if (!isWatched || !_freePoints.IsPromised(viewer))
            throw new Refusal("view_wrong");

        _freePoints.Give(viewer);
        return WebReply.Json(new { reward = FreePoints.Count });
    }
}
