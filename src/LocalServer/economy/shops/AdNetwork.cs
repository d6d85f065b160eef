namespace Duvarlin.LocalServer;

/// <summary>The far side of the sandbox's advertising: hands out views, and pays for each completed one once.</summary>
internal sealed class AdNetwork
{
    public const int Seconds = 5;
    public const int MostOpenViews = 200;

    // The device counts down on its own clock.
    private static readonly TimeSpan ShortestView = TimeSpan.FromSeconds(Seconds - 1);
    private static readonly TimeSpan LongestView = TimeSpan.FromMinutes(30);

    private readonly World _world;
    private readonly FreePoints _freePoints;
    private readonly Dictionary<string, DateTimeOffset> _openViews = [];

    public AdNetwork(World world, FreePoints freePoints)
    {
        (_world, _freePoints) = (world, freePoints);
        world.Web.Post("/ads/load", Load);
        world.Web.Post("/ads/complete", Complete);
    }

    private WebReply Load(WebRequest request)
    {
        if (_openViews.Count >= MostOpenViews)
            throw new Refusal("no_fill");

        var view = Secrets.NewToken();
        _openViews[view] = _world.Now;
        _world.Loop.After(LongestView, () => _openViews.Remove(view));
        return WebReply.Json(new { view, seconds = Seconds });
    }

    private WebReply Complete(WebRequest request)
    {
        var viewer = _world.Accounts.Get(request.Body.Long("user_id"));
        var isWatched =
            _openViews.Remove(request.Body.Text("view"), out var start) && _world.Now - start >= ShortestView;
        if (!isWatched || !_freePoints.IsPromised(viewer))
            throw new Refusal("view_wrong");

        _freePoints.Give(viewer);
        return WebReply.Json(new { reward = FreePoints.Count });
    }
}
