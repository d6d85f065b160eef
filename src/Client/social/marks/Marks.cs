namespace Duvarlin.Client;

/// <summary>
/// The player's private marks: fetched from the server once for each device, then kept in the settings.
/// </summary>
public static class Marks
{
    public const int ColorCount = 7;
    private const string ListKey = "marks";
    private const string FetchedKey = "marks_inited";

    private static readonly List<TypedJson> _marks = [];

    /// <summary>Runs at every full load.</summary>
    public static void Init()
    {
        if (Settings.Load(FetchedKey).Length > 0)
        {
            LoadMarks(Settings.Load(ListKey));
            return;
        }

        EventManager.StopListening(Connector.COMMAND, OnServerLine);
        EventManager.StartListening(Connector.COMMAND, OnServerLine);
        Connector.SendCommand("get_notes");
    }

    public static MarkItem GetMark(int id) => FindById(id) is >= 0 and var index
        ? new MarkItem(_marks[index]["note"].Value, _marks[index]["color"].AsInt)
        : new MarkItem("", 0);

    /// <summary>Stores a mark on this device; telling the server is up to the caller.</summary>
    public static void SaveMark(int id, int color, string note)
    {
        var entry = Entry(id, color, note);
        if (FindById(id) is >= 0 and var index)
            _marks[index] = entry;
        else
            _marks.Add(entry);
        Store();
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

    private static int FindById(int id) => _marks.FindIndex(mark => mark["to_id"].AsInt == id);

    private static void LoadMarks(string json) => Guard.Quietly(() => Replace(TypedJson.Parse(json).Children));

    private static void OnServerLine(string command, string? data)
    {
        if (command != "notes")
            return;

        MainRunner.InvokeAsync(() => Guard.Quietly(() =>
        {
            Replace(TypedJson.Parse(data)["notes"].Children);
            Store();

            // Only now: had the connection dropped before the answer, the next log-in asks again.
            Settings.Save(FetchedKey, "done");
        }));
    }

    // The list is stored, so one unreadable mark would break every profile and row from then on.
    private static void Replace(IReadOnlyList<TypedJson> marks)
    {
        _marks.Clear();
        foreach (var mark in marks)
            Guard.Quietly(() => _marks.Add(Entry(mark["to_id"].AsInt, mark["color"].AsInt, mark["note"].Value)));
    }

    private static TypedJson Entry(int id, int color, string note) =>
        new() { ["to_id"] = id, ["color"] = color, ["note"] = note };

    private static void Store() => Settings.Save(ListKey, TypedJson.Array(_marks).ToString());
}
