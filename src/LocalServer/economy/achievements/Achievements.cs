/*
 * Records earned achievements as bits on the account. Game, friend, gift and log-in code reports
 * progress through Award or AwardSteps, and Award alone sets the bit, raises the count and sends
 * the pop-up. Install connects the requests and adds the total and each player's earned ids to the
 * configuration and profile events. Select then changes the worn badge, but only to an entry that
 * is already earned.
 */
namespace Duvarlin.LocalServer;

/// <summary>The achievements that players have earned, and the one that each wears as a badge.</summary>
internal static class Achievements
{
    /// <summary>
    /// One less than the catalog, to match Earned, which skips the first entry.
    /// </summary>
    private static int Total => AchievementCatalog.All.Count - 1;

    public static void Install(World world)
    {
        // This bypasses Award, so a new account holds the None bit without a pop-up or a raised
        // AchievementCount.
        world.Accounts.Created += account =>
            account.Achievements = account.SelectedAchievements = AchievementCatalog.None.AddTo(Bits.None);
        world.Router.On("get_achieves", request => request.Reply("achieves", new { Items = AchievementCatalog.All }));
        world.Router.On("achieve_select", Select);
        world.Get<Configuration>().Building += file => file["achieves_count"] = Total;
        world.Get<Profiles>().Describing += (account, info) => info["achieves"] = Earned(account);

        var friends = world.Get<Friends>();
        friends.Gained += account => AwardSteps(account, friends.Count(account), (1, "friend_1"), (10, "friend_10"));
    }

    /// <summary>Awards an achievement with its pop-up, unless the player has it already.</summary>
    public static void Award(Account account, string id)
    {
        var achievement = AchievementCatalog.Find(id) ?? throw new ArgumentException($"No achievement {id}.");
        // Callers pass running totals again and again, so a repeat must do nothing; otherwise the
        // count would rise twice.
        if (achievement.IsIn(account.Achievements))
            return;

        account.AchievementCount++;
        account.Achievements = achievement.AddTo(account.Achievements);
        account.Send("give_achieve", new { achievement.Id, achievement.Name });
    }

    /// <summary>Awards every step that a count has reached.</summary>
    public static void AwardSteps(Account account, long count, params ReadOnlySpan<(int Needed, string Id)> steps)
    {
        foreach (var (needed, id) in steps)
        {
            // Steps do not exclude each other: with steps at 1 and 10, a count of 12 awards both
            // and a count of 3 only the first.
            if (count >= needed)
                Award(account, id);
        }
    }

    private static IEnumerable<string> Earned(Account account) =>
        AchievementCatalog.All.Skip(1).Where(entry => entry.IsIn(account.Achievements)).Select(entry => entry.Id);

    private static void Select(Request request)
    {
        var account = request.Account;
        if (AchievementCatalog.Find(request.Text("id")) is not { } badge || !badge.IsIn(account.Achievements))
            throw new Refusal("achieve_not_earned");

        account.Achieve = badge.Id;
        // Starting from Bits.None drops the former badge, so one bit is selected.
        account.SelectedAchievements = badge.AddTo(Bits.None);
    }
}
