using System.Text.Json;
using System.Threading.Channels;

namespace Duvarlin.LocalServer;

/// <summary>Stands in for a push service: notifications wait here until their device fetches them.</summary>
internal sealed class PushOutbox
{
    public const string Path = "/push";

    /// <summary>
    /// Phones, tablets and computers enough for anyone. A new one makes the longest silent one forgotten.
    /// </summary>
    public const int MostDevices = 10;

    private const int MostWaiting = 32;
    private static readonly TimeSpan LongestPoll = TimeSpan.FromSeconds(25);

    private readonly World _world;
    private readonly Dictionary<string, Channel<JsonElement>> _boxes = [];

    public PushOutbox(World world)
    {
        _world = world;
        world.Db.Migrate("push", """
            CREATE TABLE push_tokens (hash TEXT PRIMARY KEY, account INTEGER NOT NULL REFERENCES accounts);
            CREATE INDEX push_tokens_by_account ON push_tokens (account);
            """);
        world.Router.On("token", Register);
        world.Web.GetAsync(Path, PollAsync);
    }

    /// <summary>
    /// Sends a payload, which needs "type" and "alert", to the account's devices. False when it has none.
    /// </summary>
    public bool Send(Account account, object payload)
    {
        var message = JsonElement.Parse(Lines.Json(payload));
        var devices =
            _world.Db.Query($"SELECT hash FROM push_tokens WHERE account = {account}", row => row.Text("hash"));
        foreach (var box in devices.Select(BoxOf))
            _world.Db.AfterCommit(() => box.Writer.TryWrite(message));
        return devices.Count > 0;
    }

    // A replaced row gets the next row id, so the newest devices have the highest.
    private void Register(Request request)
    {
        var account = request.Account;
        _world.Db.Run($"INSERT OR REPLACE INTO push_tokens VALUES ({Secrets.Hash(request.Text("uid"))}, {account})");
        var forgotten = _world.Db.Query(
            $"""
            DELETE FROM push_tokens WHERE account = {account} AND rowid NOT IN
                (SELECT rowid FROM push_tokens WHERE account = {account} ORDER BY rowid DESC LIMIT {MostDevices})
            RETURNING hash
            """,
            row => row.Text("hash"));
        foreach (var device in forgotten)
            _world.Db.AfterCommit(() => _boxes.Remove(device));
    }

    private Channel<JsonElement> BoxOf(string device) =>
        _boxes.GetValueOrDefault(device) ?? (_boxes[device] = Channel.CreateBounded<JsonElement>(
            new BoundedChannelOptions(MostWaiting) { FullMode = BoundedChannelFullMode.DropOldest }));

    private async Task<WebReply> PollAsync(WebRequest request)
    {
        var device = Secrets.Hash(request.Query("token"));
        var box = await _world.Loop.InvokeAsync(() =>
            _world.Db.Any($"SELECT 1 FROM push_tokens WHERE hash = {device}") ? BoxOf(device) : null);
        if (box is null)
            return WebReply.NotFound;

        if (request.Query("wait") != "0")
        {
            using var poll = CancellationTokenSource.CreateLinkedTokenSource(request.Aborted);
            poll.CancelAfter(LongestPoll);
            Task arrival = box.Reader.WaitToReadAsync(poll.Token).AsTask();
            await arrival.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }

        var messages = new List<JsonElement>();
        while (!request.Aborted.IsCancellationRequested && box.Reader.TryRead(out var message))
            messages.Add(message);
        return WebReply.Json(new { messages });
    }
}
