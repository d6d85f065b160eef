namespace Duvarlin.LocalServer;

/// <summary>The points that a player who has run low may take for nothing, once in a while.</summary>
internal sealed class FreePoints
{
    public const string ProductId = "com.tessavo.qv.points.0";

    /// <summary>What is given, and also the balance from which on nothing is.</summary>
    public const int Count = 1000;

    public static readonly TimeSpan Delay = TimeSpan.FromMinutes(30);

    private readonly World _world;
    // The custom data of each promise: player ids are public, so only the one who was told may claim his views.
    private readonly Dictionary<Account, string> _promised = [];

    public FreePoints(World world)
    {
        _world = world;
        world.Router.On("get_validate_rw", Validate);
    }

    /// <summary>
    /// When the player himself has asked to watch an advertisement and was told that it would pay, the custom data
    /// that he alone was given with that answer; else null.
    /// </summary>
    public string? PromiseOf(Account account) => _promised.GetValueOrDefault(account);

    /// <summary>Gives the points, or refuses with "forbidden" {"tl", "count"}.</summary>
    public void Give(Account account)
    {
        var (wait, count) = (WaitOf(account), LimitReached(account));
        if (wait > TimeSpan.Zero || count > 0)
            throw new Refusal("forbidden", new { tl = (int)Math.Ceiling(wait.TotalSeconds), count });

        _world.Wallet.Credit(account, Currency.Points, Count, "free points");
        account.FreePointsTaken = _world.Now;
        account.Send("buy_points_success");
        _promised.Remove(account);
    }

    private static int LimitReached(Account account) => account.Points >= Count ? Count : 0;

    private TimeSpan WaitOf(Account account) =>
        TimeSpan.FromTicks(Math.Max(0, (account.FreePointsTaken + Delay - _world.Now).Ticks));

    private void Validate(Request request)
    {
        var (account, wait, count) = (request.Account, WaitOf(request.Account), LimitReached(request.Account));
        var time = wait > TimeSpan.Zero ? Lines.Time(_world.Now + wait) : "null";
        if (wait > TimeSpan.Zero || count > 0)
        {
            request.Reply("validate_rw", new { time, count });
            return;
        }

        if (!_promised.TryGetValue(account, out var custom))
            _promised[account] = custom = Secrets.NewToken();

        request.Reply("validate_rw", new { time, count, custom_data = custom });
    }
}
