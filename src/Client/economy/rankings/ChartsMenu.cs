/*
 * Loads leaderboard pages from the server and keeps their rows in one list that can grow at both
 * ends. Reload asks for a first page by the static choices IsSeason, IsScore and IsTop, while a
 * pull past an end asks for the neighbouring page through LoadPage. Replies reach OnRatingUpdate,
 * and Take either replaces the rows or joins new ones on.
 */
using System.Collections;

namespace Duvarlin.Client;

/// <summary>The leaderboard: a page round the player or from the top, which grows when pulled past an end.</summary>
public sealed class ChartsMenu : Node
{
    public const int SCREEN_ID = 515;
    public const string ByScore = "score";
    public const string ByPoints = "points_win";

    private const float PageTimeout = 10;
    private const float SlideSeconds = 0.5f;
    private const int RowsInPool = 10;

    private readonly List<JSONNode> _users = [];
    private readonly RowList<ChartItem> _list;
    private string _currentType = ByScore;
    /// <summary>
    /// True while a further page is awaited, which holds back other requests. A first page does not
    /// set it.
    /// </summary>
    private bool _isLoading;
    private Routine? _slide;

    public ChartsMenu()
    {
        _list = new RowList<ChartItem>(
            () => new ChartItem(),
            (row, index) => row.FillItem(_users[index], _users.ElementAtOrDefault(index + 1), _currentType));
        Add(
            _list,
            new PullToLoad(_list, isAtTop: true, PullFactor, () => LoadPage("by_place_up", _users.FirstOrDefault())),
            new PullToLoad(_list, isAtTop: false, PullFactor, () => LoadPage("by_place_down", _users.LastOrDefault())));
        this.OnServerLine(OnRatingUpdate);
    }

    /// <summary>Whether the board is the season's.</summary>
    public static bool IsSeason
    {
        get => Settings.LoadBool("charts_season", true);
        set => Settings.Save("charts_season", value);
    }

    /// <summary>Whether the board is by rating, and not by points won.</summary>
    public static bool IsScore
    {
        get => Settings.LoadBool("charts_score", true);
        set => Settings.Save("charts_score", value);
    }

    /// <summary>Whether the board begins at the first place, and not round the player.</summary>
    public static bool IsTop { get; private set; }

    /// <summary>
    /// Flips the mode on each call, so a second call returns to the page round the player.
    /// </summary>
    public void SetTop()
    {
        IsTop = !IsTop;
        MainUI.Head?.SwitchTop(true);
        Reload();
    }

    /// <summary>Asks for the first page of the board that is chosen.</summary>
    public void Reload()
    {
        if (IsTop)
            LoadData("top", new JSONNode());
        else
            LoadData("by_user", new JSONNode { ["user_id"] = JSONNode.Bare(User.UID) });
    }

    protected override void OnEnable()
    {
        Statistic.LogScreen("Charts");
        Reload();
    }

    protected override void OnDisable()
    {
        ImagesCache.UnloadCache();
        EndWait();
    }

    /// <summary>
    /// Below 10 rows this gives 2, and from there one for each full ten: 10 rows give 1, 25 give 2.
    /// The first case keeps the integer division from yielding 0.
    /// </summary>
    private int PullFactor() => _users.Count < RowsInPool ? 2 : _users.Count / RowsInPool;

    private void LoadPage(string kind, JSONNode? edgeRow)
    {
        if (_isLoading)
            return;

        // The place of the outermost row tells the server where to go on; an empty list asks from
        // "1".
        LoadData(kind, new JSONNode { ["place"] = JSONNode.Bare(edgeRow?["place"].Text ?? "1") });
        // Set after the call, because LoadData returns at once when the flag is already set and
        // the request would not go out.
        _isLoading = true;
        Invoke(EndWait, PageTimeout);
    }

    private void LoadData(string kind, JSONNode request)
    {
        if (_isLoading)
            return;

        request["type"] = _currentType = IsScore ? ByScore : ByPoints;
        Navigator.SwitchLoader(true);
        // For the season's board round the player this gives "s_lb_get_by_user".
        Connector.SendCommand($"{(IsSeason ? "s_" : "")}lb_get_{kind}", request);
    }

    private void EndWait()
    {
        _isLoading = false;
        // Otherwise the timeout of an answered page could end the wait for the next one.
        CancelInvoke(EndWait);
        Navigator.SwitchLoader(false);
    }

    private void OnRatingUpdate(string? command, string? data)
    {
        if (command is "lb" or "err")
            EndWait();
        // If Take fails the list is emptied, whereas an "err" reply leaves the rows as they were.
        if (command == "lb" && !Guard.Run("ChartsMenu OnRatingUpdate: ", () => Take(JSONNode.Parse(data))))
            SetData([]);
    }

    private void Take(JSONNode reply)
    {
        var (kind, rows) = (reply["kind"].Value, reply["rows"].Children.ToList());
        // A further page also replaces the list when there are no rows to join it to. An empty
        // further page changes nothing.
        if (kind is "user" or "top" || _users.Count == 0)
            SetData(rows);
        else if (rows.Count > 0)
            SetDataTo(rows, toTop: kind == "up");
    }

    private void SetData(List<JSONNode> rows)
    {
        _slide?.Stop();
        _users.Clear();
        _users.AddRange(rows);
        _list.SetData(_users.Count);
    }

    /// <summary>Keeps the rows in sight where they are, then slides the first new one in.</summary>
    private void SetDataTo(List<JSONNode> rows, bool toTop)
    {
        // Has to be read before the rows go in. Five rows added on top push the old ones down by
        // five row heights, so the list jumps there and slides to four; at the bottom it starts
        // from the old end.
        var offset = toTop ? rows.Count * RowHeight : _list.Range;
        _users.InsertRange(toTop ? 0 : _users.Count, rows);
        _list.Refresh(_users.Count);
        _list.JumpTo(offset);
        Restart(ref _slide, Slide(Math.Clamp(offset + (toTop ? -RowHeight : RowHeight), 0, _list.Range)));
    }

    private IEnumerator Slide(float target) => Tween(SlideSeconds, t =>
    {
        // Starts from the present offset at each step and pauses while the list is held, so the
        // slide doesn't fight the player's finger.
        if (!_list.IsHeld)
            _list.Offset = Ease.Lerp(_list.Offset, target, t);
    });
}
