using Duvarlin.Client;

namespace Duvarlin.Tests;

internal static class ProgressSteps
{
    /// <summary>Scrolls the leaderboard to one end, pulls it further and lets go.</summary>
    public static void PullList(this App app, bool pastTop)
    {
        var list = app.Find<RowList<ChartItem>>();
        list.JumpTo(pastTop ? 0 : list.Range);
        var middle = App.MiddleOf(list);
        app.Drag(middle, list.ToScreen(list.Center + new Vector2(0, pastTop ? -400 : 400)));
        app.Wait(1);
    }

    /// <summary>
    /// Runs until every queued award has gone, and returns the words of each. Fails if two show at once.
    /// </summary>
    public static List<string> WatchAwards(this App app)
    {
        var shown = new List<string>();
        app.Until(seconds: 60, condition: () =>
        {
            var popup = app.All<AwardPopup>().SingleOrDefault(one => one.IsPresenting && one is not Collection);
            if (popup is not null && string.Join(' ', app.Texts(popup)) is var words && words != shown.LastOrDefault())
                shown.Add(words);
            return AchieveBonusQueue.Count == 0;
        });
        return shown;
    }
}
