/*
 * Loads the achievement catalogue from the server and lists it, one AchievementItem per entry.
 * Showing the menu sends get_achieves unless a catalogue is held; the answer reaches OnLine, then
 * SetData, which fills the list, stores both counts in User and announces them. Later events only
 * refresh the rows from User's state.
 */
namespace Duvarlin.Client;

/// <summary>
/// Every achievement, with those earned and the one worn. The catalogue is asked for once a language.
/// </summary>
public sealed class AchievementsMenu : Node
{
    public const int SCREEN_ID = 508;

    private readonly RowList<AchievementItem> _list;
    private List<JSONNode> _achievements = [];
    private bool _isLoaded;

    public AchievementsMenu()
    {
        Add(_list = new RowList<AchievementItem>(
            () => new AchievementItem(),
            (row, index) => row.FillItem(_achievements[index], _achievements.ElementAtOrDefault(index + 1))));
        this.OnServerLine(OnLine);
        this.ListenWhileShown(User.COMMAND, User.ACHIEVES_UPDATES, _list.Refresh);
        this.ListenWhileShown(User.COMMAND, User.ACHIEVE_SELECTED, () =>
        {
            Navigator.SwitchLoader(false);
            _list.Refresh();
        });
    }

    protected override void Awake() => EventManager.StartListening(User.COMMAND, (code, _) =>
    {
        // A newly applied translation makes the held catalogue stale. A visible menu asks again at
        // once; a hidden one leaves it to OnEnable.
        if (code != User.TRANS_APPLIED)
            return;

        _isLoaded = false;
        _list.SetData(0);
        if (IsShown)
            Load();
    });

    protected override void OnEnable()
    {
        _list.Refresh();
        if (!_isLoaded)
            Load();
        Statistic.LogScreen("Achievements");
    }

    protected override void OnDisable()
    {
        EventManager.SendEvent(User.COMMAND, User.ACHIEVES_UPDATES, null);
        Navigator.SwitchLoader(false);
    }

    /// <summary>The catalogue has one entry, for wearing no badge, that counts as no achievement.</summary>
    private static int WithoutBlank(int entries) => Math.Max(0, entries - 1);

    private static void Load()
    {
        Navigator.SwitchLoader(true);
        Connector.SendCommand("get_achieves");
    }

    private void OnLine(string? command, string? data)
    {
        // An error also ends the wait, but leaves _isLoaded as it was, so a failed first load is
        // tried again at the next showing.
        if (command is "achieves" or "err")
            Navigator.SwitchLoader(false);
        if (command == "achieves")
            Guard.Run("AchiementsMenu OnAchievesLoad: ", () => SetData(data));
    }

    private void SetData(string? data)
    {
        _achievements = [.. JSONNode.Parse(data)["items"].Children];
        _isLoaded = true;
        _list.SetData(_achievements.Count);
        User.AchievementsAllCount = WithoutBlank(_achievements.Count);
        // Taking one off here relies on Owns accepting the blank entry: 41 entries with 13 owned
        // are stored as 12 of 40.
        User.AchievementsCount = WithoutBlank(_achievements.Count(User.Achievements.Owns));
        // Sent last, because listeners such as AchievementsBar read both counts from User when it
        // arrives.
        EventManager.SendEvent(User.COMMAND, User.ACHIEVES_UPDATES, null);
    }
}
