using System.Text;

namespace Duvarlin.LocalServer;

/// <summary>Hands each line to the handler of its command, and answers a <see cref="Refusal"/> with "err".</summary>
internal sealed class Router(World world)
{
    private readonly Dictionary<string, (Standing Needed, Action<Request> Handle)> _handlers = [];

    public IEnumerable<string> Commands => _handlers.Keys;

    /// <summary>Registers a command, by default one that only a logged-in player may send.</summary>
    public void On(string command, Action<Request> handle, Standing needed = Standing.Player) =>
        _handlers.Add(command, (needed, handle));

    public void Dispatch(Connection connection, byte[] line)
    {
        try
        {
            world.Db.Transaction(() => Handle(connection, line));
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

    private void Handle(Connection connection, ReadOnlySpan<byte> line)
    {
        var brace = line.IndexOf((byte)'{');
        var nameLength = brace < 0 ? line.Length : brace;
        var command = Encoding.UTF8.GetString(line[..nameLength]).Trim();
        if (command.Length == 0 && brace < 0)
            return;
        if (!_handlers.TryGetValue(command, out var handler))
            throw new Refusal("unknown_command");
        if (connection.Standing < handler.Needed)
            throw new Refusal("not_authorized");

        handler.Handle(new Request(connection, Payload.Parse(line[nameLength..])));
    }
}
