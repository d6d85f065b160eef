namespace Duvarlin.Client;

/// <summary>
/// The player's private marks on other users. Each account keeps a list of its own: fetched from the server once on
/// this device, then kept in the settings. No account ever sees or changes another's.
/// </summary>
public static partial class Marks
{
    public const int ColorCount = 7;

    private static readonly List<TypedJson> _marks = [];

    /// <summary>The account whose list <see cref="_marks"/> holds; empty before anyone has logged in.</summary>
    private static string _owner = "";

    /// <summary>Runs at every full load: takes up the list of the account logged in, and asks for it once.</summary>
    public static void Init()
    {
        var account = LoggedIn;
        AdoptEarlierList(account);
        Load(account);
        if (account.Length == 0 || Settings.Load(FetchedKey(account)).Length > 0)
            return;

        EventManager.StopListening(Connector.COMMAND, OnServerLine);
        EventManager.StartListening(Connector.COMMAND, OnServerLine);
        Connector.SendCommand("get_notes");
    }

    public static MarkItem GetMark(int id) => FindById(id) is >= 0 and var index
        ? new MarkItem(_marks[index]["note"].Value, _marks[index]["color"].AsInt)
        : new MarkItem("", 0);

    /// <summary>Stores a mark of the account logged in; telling the server is up to the caller.</summary>
    public static void SaveMark(int id, int color, string note)
    {
        var entry = Entry(id, color, note);
        if (FindById(id) is >= 0 and var index)
            _marks[index] = entry;
        else
            _marks.Add(entry);
        Store(_owner, _marks);
    }

    public static Color ConvertColor(int index) => index switch
    {
        0 => Utils.RGBColor(255, 0, 0),
        1 => Utils.RGBColor(255, 174, 25),
        2 => Utils.RGBColor(217, 207, 36),
        3 => Utils.RGBColor(0, 228, 0),
        4 => Utils.RGBColor(0, 228, 218),
        5 => Utils.RGBColor(228, 0, 201),
        6 => Utils.RGBColor(113, 63, 25),
        _ => Color.Black,
    };

    /// <summary>Looks in the list of the account logged in now, which is read first when another one was before.</summary>
    private static int FindById(int id)
    {
        if (_owner != LoggedIn)
            Load(LoggedIn);
        return _marks.FindIndex(mark => mark["to_id"].AsInt == id);
    }

    private static TypedJson Entry(int id, int color, string note) =>
        new() { ["to_id"] = id, ["color"] = color, ["note"] = note };
}
