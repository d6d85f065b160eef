/*
 * Draws one catalogue entry as a row and turns taps on it into requests. FillItem reads earned and
 * worn state from User; a selection only sends achieve_select, so the row changes when the owning
 * list fills it again.
 */
namespace Duvarlin.Client;

/// <summary>An achievement's row: faded until it is earned, and from then on a badge to choose.</summary>
public sealed class AchievementItem : CatalogRow
{
    private const float UnearnedAlpha = 0.5f;

    public AchievementItem()
    {
        Selected += SelectAchieve;
        Previewed += Preview;
    }

    public bool IsEarned => User.Achievements.Owns(Entry);

    public bool IsSelected => User.AchievementsSelected.Owns(Entry);

    public void FillItem(JSONNode item, JSONNode? nextItem)
    {
        ShowEntry(item, "achieve");
        Delimiter.Active = nextItem is not null;
        TitleText.Alpha = DescriptionText.Alpha = Icon.Alpha = IsEarned ? 1 : UnearnedAlpha;
        // Worn is tested before earned, so a worn badge gets the pressed button and an unearned
        // entry passes null.
        ShowSelector(IsSelected ? "button_choise_press" : IsEarned ? "button_choise" : null);
    }

    private void SelectAchieve()
    {
        Statistic.LogEvent("Achievements", "Select achieve");
        // The tap is logged first, but only an earned badge not already worn reaches the server.
        if (!IsEarned || IsSelected)
            return;

        Navigator.SwitchLoader(true, User.Translate["achieve_select"]);
        Connector.SendCommand("achieve_select", new JSONNode { ["id"] = Id });
    }

    private void Preview()
    {
        Statistic.LogEvent("Achievements", "Preview achieve");
        Navigator.Instance.Profile.ShowAchieve(Id);
    }
}
