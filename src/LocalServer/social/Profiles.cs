/*
 * Answers requests for an account's profile and stores the complaints that players file about each
 * other. The constructor sets up the complaints table and hooks both handlers to the router, so
 * building the object is what puts the two commands into service. Other features extend a profile
 * through the event, raised while the reply is being built.
 */
namespace Duvarlin.LocalServer;

/// <summary>
/// What players can learn of each other: the profile. Also takes their complaints.
/// </summary>
internal sealed class Profiles
{
    private readonly World _world;

    public Profiles(World world)
    {
        _world = world;
        world.Db.Migrate("complaints", """
            CREATE TABLE complaints (
                reporter INTEGER NOT NULL REFERENCES accounts,
                subject INTEGER NOT NULL REFERENCES accounts,
                time INTEGER NOT NULL,
                PRIMARY KEY (reporter, subject));
            """);
        world.Router.On("get_user_info", Describe);
        world.Router.On("complaint", Complain);
    }

    /// <summary>Lets a feature add its members to the profile of an account.</summary>
    public event Action<Account, Dictionary<string, object>>? Describing;

    private void Describe(Request request)
    {
        var user = _world.Accounts.Get(request.Long("id"));
        var info = new Dictionary<string, object>
        {
            ["id"] = user.Id,
            ["name"] = user.Name,
            ["avatar"] = user.Avatar,
            ["wins"] = user.Wins,
            ["points_win"] = user.PointsWon,
            ["score"] = user.Score,
            ["wins_s"] = user.SeasonWins,
            ["points_win_s"] = user.SeasonPointsWon,
            ["score_s"] = user.SeasonScore,
            ["pw"] = user.Power,
            ["frame"] = user.Frame,
            ["achieve"] = user.Achieve,
            ["dtp"] = user.PremiumUntil,
            ["t_gold"] = user.Golds,
            ["t_silver"] = user.Silvers,
            ["t_bronze"] = user.Bronzes,
        };
        // Handlers share this one dictionary before it is sent, so an entry set under an existing
        // key replaces the value above.
        Describing?.Invoke(user, info);
        request.Reply("user_info", info);
    }

    private void Complain(Request request)
    {
        var subject = _world.Accounts.Get(request.Long("id"));
        // The key is the pair of reporter and subject: three complaints by one player about
        // another leave one row, with the latest time.
        _world.Db.Run($"INSERT OR REPLACE INTO complaints VALUES ({request.Account}, {subject}, {_world.Now})");
    }
}
