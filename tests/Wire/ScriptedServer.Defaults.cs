/*
 * Holds the scripted server's canned data and the rules for sending it. Receive records each line
 * from the client and answers the two log-in commands, the second with a burst built from State.
 * AdvanceTo moves a clock that stands still otherwise, and sends "lag" lines by it. DefaultConfig
 * builds the configuration around the server's own port and the addresses of Web.
 */
namespace Duvarlin.Tests;

// What the scripted server does unasked. A test changes these tables before the client starts.
internal sealed partial class ScriptedServer
{
    public const string ConfigPath = "/config.json";
    public const int UserId = 100;
    public const string Token = "token-of-ann";

    /// <summary>The paths that the client tries for its configuration. Only the first is served unasked.</summary>
    public static readonly string[] Mirrors = [ConfigPath, "/second/config.json", "/third/config.json"];

    private static readonly TimeSpan LagPeriod = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The moment when a period last ran out, whether or not a line was sent then.
    /// </summary>
    private DateTimeOffset _lastLag = TestServer.Epoch;

    public ScriptedWeb Web { get; } = new();

    /// <summary>The configuration's members. Its servers, "first" and "second", are both this one.</summary>
    public Dictionary<string, object> Config { get; }

    /// <summary>The "uu" values of a log-in.</summary>
    public Dictionary<string, object> State { get; } = new()
    {
        ["name"] = "Ann",
        ["rid"] = "100100",
        ["avatar"] = "",
        ["coins"] = 250,
        ["points"] = 12_400,
        ["score"] = 3_400,
        ["frame"] = "frame_classic",
        ["achieve"] = "no_achieve",
        ["smile"] = "smile_default",
        ["board"] = "board_default",
        ["chip"] = "chip_default",
        ["dice"] = "dice_default",
        ["dtp"] = DateTimeOffset.UnixEpoch,
        ["dtfp"] = DateTimeOffset.UnixEpoch,
    };

    /// <summary>While true, "c" is confirmed and "auth" gets the log-in burst. The lines stay in the inbox.</summary>
    public bool AnswersLogIn { get; set; } = true;

    /// <summary>
    /// Turning this off silences the "lag" lines, but their periods go on being counted.
    /// </summary>
    public bool SendsLag { get; set; } = true;

    /// <summary>
    /// Also the time that the log-in burst reports in its "server" line.
    /// </summary>
    public DateTimeOffset Now { get; private set; } = TestServer.Epoch;

    public void AdvanceTo(DateTimeOffset now)
    {
        Now = now;
        if (Now - _lastLag < LagPeriod)
            return;

        // The next period starts from Now, so a long jump is not made up for. Going from 0 to 7
        // seconds sends one line, not three, and the next is due at 9.
        _lastLag = Now;
        // Peer throws without a connection, so IsConnected has to be asked first.
        if (SendsLag && IsConnected)
            Peer.Write(WireLine.Encode("lag", null));
    }

    private void Receive(LineSocket socket, WireLine line)
    {
        // Recorded before any answer, and also when AnswersLogIn is off, so that a test can
        // inspect the line and reply by itself.
        Inbox.Add(line);
        if (AnswersLogIn && line.Command == "c")
            socket.Write(WireLine.Encode("confirmed", null));
        else if (AnswersLogIn && line.Command == "auth")
            socket.Write(LogInBurst());
    }

    /// <summary>
    /// State is read anew at each "auth", so a changed value shows at the next log-in. Each entry
    /// becomes a line of its own: "coins" gives k = "coins" and v = 250. The lines go out in a
    /// single write.
    /// </summary>
    private byte[] LogInBurst() =>
    [
        .. WireLine.Encode("server", new { time = Now }),
        .. WireLine.Encode("authorized", new { id = UserId }),
        .. State.SelectMany(entry => WireLine.Encode("uu", new { k = entry.Key, v = entry.Value })),
        .. WireLine.Encode("free", new { count = 1000, delay = 3600 }),
    ];

    /// <summary>
    /// Needs Port, so the constructor calls it only once the listener has one.
    /// </summary>
    private Dictionary<string, object> DefaultConfig() => new()
    {
        ["user"] = new { first = Describe("First", "Первый"), second = Describe("Second", "Второй") },
        ["shuffle_android"] = Port,
        ["avatar_size"] = 256,
        ["chat_img_size"] = 800,
        ["flags"] = ByLanguage("/flags/flag_{0}.png"),
        ["help"] = ByLanguage("/rules/{0}"),
        ["tos"] = ByLanguage("/terms/{0}"),
        ["news"] = ByLanguage("/news/{0}"),
        ["share"] = ByLanguage("/share/{0}"),
        ["store"] = ByLanguage("/store/{0}"),
    };

    /// <summary>
    /// Both servers get the same host and port, and differ only in name and image.
    /// </summary>
    private object Describe(string en, string ru) => new
    {
        host = "127.0.0.1",
        port = Port,
        weight = 1,
        name = new { en, ru },
        image = new { en = Web.Url($"/servers/{en}.png") },
    };

    /// <summary>
    /// Puts each language code into the path. For the code "en", "/rules/{0}" becomes the address
    /// of "/rules/en" on Web.
    /// </summary>
    private object ByLanguage(string path) => new
    {
        android = LocalServer.Configuration.Languages
            .ToDictionary(code => code, code => Web.Url(string.Format(path, code))),
    };
}
