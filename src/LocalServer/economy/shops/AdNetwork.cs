namespace Duvarlin.LocalServer;

/// <summary>
/// The far side of the sandbox's advertising: hands out views, and pays for each completed one once. A device asks
/// for a view for the player logged in on it, and gets one only while that player is logged in from the same address
/// and has just been told that watching would pay: the promise is made to him with custom data that only his
/// connection was told, which his device passes on, so the view is his, whoever else shares his address and knows his
/// id, and nobody elsewhere can take it. Each such player holds only a few.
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
        var (viewer, custom) = (_world.Accounts.Get(request.Body.Long("user_id")), request.Body.OptionalText("custom_data"));
        if (_freePoints.PromiseOf(viewer) is not { } promise
            || custom is null
            || !Secrets.Match(promise, custom)
            || viewer.Connection?.Address.Equals(Origin.Of(request.From)) != true
            || _openViews.Values.Count(open => open.Viewer == viewer) >= MostViewsEach)
            throw new Refusal("no_fill");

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
        if (!isWatched || _freePoints.PromiseOf(viewer) is null)
            throw new Refusal("view_wrong");

        _freePoints.Give(viewer);
        return WebReply.Json(new { reward = FreePoints.Count });
    }
}
