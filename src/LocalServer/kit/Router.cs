using System.Text;

namespace Duvarlin.LocalServer;

/// <summary>Hands each line to the handler of its command, and answers a <see cref="Refusal"/> with "err".</summary>
internal sealed class Router(World world)
{
    /// <summary>How long a command's line may be, unless it carries more than short members.</summary>
    public const int LongestLine = 64 * 1024;

    /// <summary>The longest command name that is looked for at the start of a line that has not ended.</summary>
    public const int LongestName = 64;

    private readonly Dictionary<string, Handler> _handlers = [];

    public IEnumerable<string> Commands => _handlers.Keys;

    /// <summary>
    /// The longest line of a command that carries, besides short members, so many bytes in base64: four characters for
    /// three bytes, and a fifth for a sender that escapes "+" and "/".
    /// </summary>
    public static int LineWith(int bytes) => LongestLine + (bytes + 2) / 3 * 5;

    /// <summary>
    /// Registers a command, by default one that only a logged-in player may send, in a short line. A command whose
    /// line is long may be screened first: <paramref name="screen"/> sees only the payload's short members, and
    /// refuses what cannot be served before the rest is decoded.
    /// </summary>
    public void On(
        string command, Action<Request> handle, Standing needed = Standing.Player, int longestLine = LongestLine,
        Action<Request>? screen = null) =>
        _handlers.Add(command, new Handler(needed, handle, longestLine, screen));

    /// <summary>
    /// How long the line that begins so may grow. Any thread may ask, since all commands are known before the halls
    /// open.
    /// </summary>
    public int LongestLineOf(ReadOnlySpan<byte> start) =>
        _handlers.TryGetValue(CommandOf(start, out _), out var handler) ? handler.LongestLine : LongestLine;

    public void Dispatch(Connection connection, ReadOnlyMemory<byte> line) =>
        Answer(connection, () => Handle(connection, line));

    /// <summary>Does a command's work, or what comes of it later, and answers a failure on its connection.</summary>
    public void Answer(Connection connection, Action work)
    {
        try
        {
            world.Db.Transaction(work);
        }
        catch (Refusal refusal)
        {
            connection.SendError(refusal.Code, refusal.Parameters);
        }
        catch (Exception fault)
        {
            world.Options.OnFault(fault);
            connection.SendError("server_error");
        }
    }

    private void Handle(Connection connection, ReadOnlyMemory<byte> line)
    {
        var command = CommandOf(line.Span, out var nameLength);
        if (command.Length == 0 && nameLength == line.Length)
            return;
        if (!_handlers.TryGetValue(command, out var handler))
            throw new Refusal("unknown_command");
        if (connection.Standing < handler.Needed)
            throw new Refusal("not_authorized");

        var payload = line[nameLength..];
        handler.Screen?.Invoke(new Request(connection, Payload.ParseShort(payload.Span)));
        if (payload.Length <= LongestLine)
        {
            handler.Handle(new Request(connection, Payload.Parse(payload.Span)));
            return;
        }

        // A long line, such as a picture, is read where it lies and let go of with the command.
        using var document = Payload.ParseInPlace(payload);
        handler.Handle(new Request(connection, document.RootElement));
    }

    private static string CommandOf(ReadOnlySpan<byte> line, out int nameLength)
    {
        var brace = line.IndexOf((byte)'{');
        nameLength = brace < 0 ? line.Length : brace;
        return Encoding.UTF8.GetString(line[..nameLength]).Trim();
    }

    private sealed record Handler(Standing Needed, Action<Request> Handle, int LongestLine, Action<Request>? Screen);
}
