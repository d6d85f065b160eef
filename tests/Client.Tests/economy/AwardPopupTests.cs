/*
 * Checks the order in which award popups appear when pushes arrive close together. Give sends an
 * achievement or an item, and the other awards are sent directly. One test watches the whole
 * series with WatchAwards, the other looks at single moments through Presenting.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class AwardPopupTests : IDisposable
{
    private readonly App _app = App.LoggedIn();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void Awards_that_arrive_together_are_shown_one_after_another_and_duplicates_once()
    {
        Give("give_achieve", "first_win");
        Give("give_asset", "dice_gold");
        Give("give_achieve", "first_win");
        // This id has no icon and comes last of the three, so the picture must end up null and not
        // keep the previous award's.
        Give("give_achieve", "unheard_of");
        _app.Server.Send("give_tour_reward", new { amount = 50, place = "silver" });
        _app.Server.Send("give_tour_reward", new { amount = 30, place = "bronze" });
        _app.Server.Send("day_bonus", new { k = 45 });

        var shown = _app.WatchAwards();

        Assert.Equal(
            ["first_win Achievement earned", "dice_gold New in your inventory", "unheard_of Achievement earned"],
            shown.Take(3));
        // These two are sorted before comparing because their order relative to each other is not
        // fixed. The bronze reward is absent: only the silver one, sent first, is shown.
        Assert.Equal(["Bonus For coming back every day × 45", "Second place! 50 coins"], shown.Skip(3).Order());
        Assert.Null(Navigator.Instance.AchieveController.Image.Sprite);
        Assert.Equal("champ_silver", Navigator.Instance.RewardController.Image.Sprite!.Name);
        Assert.Contains("coins_clang", _app.Audio.Played);
    }

    [Fact]
    public void An_achievement_waits_for_the_pieces_but_a_bonus_does_not()
    {
        _app.Server.Send("give_coll_item", new { coll_id = "smile_cats", item_id = 3 });
        Give("give_achieve", "first_win");
        _app.Server.Send("day_bonus", new { k = 2 });
        // The achievement has already arrived but is held back while the collection popup is up.
        Assert.Equal([typeof(Bonus), typeof(Collection)], Presenting());

        _app.Wait(2.5f);
        _app.Server.Send("give_coll_item", new { coll_id = "smile_cats", item_id = 12 });
        Assert.Equal([typeof(Bonus)], Presenting());

        _app.Until(() => Presenting().Contains(typeof(Achieve)));
        // By the time the achievement shows, the count of pieces is back to zero.
        Assert.Equal(0, Collection.Count);
    }

    private List<Type> Presenting() =>
        [.. _app.All<AwardPopup>().Where(popup => popup.IsPresenting).Select(popup => popup.GetType())];

    private void Give(string command, string id) => _app.Server.Send(command, new { id, name = new { en = id } });
}
