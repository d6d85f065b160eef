namespace Duvarlin.Client;

/// <summary>
/// The one connection to the game server. Every line that arrives is raised on <see cref="COMMAND"/> and every change
/// of state on <see cref="SOCKET"/>, both on the socket's threads. Any thread may call.
/// </summary>
public sealed partial class Connector : Node
{
    public const string COMMAND = "SKT_CMD";
    public const string SOCKET = "SKT_MSG";
    public const string GOOD_CONNECT = "CGC";
    public const string ERROR_CONNECT = "CEC";
    public const string DISCONNECT = "CDC";

    private static Connector _instance = null!;

    private readonly Lock _state = new();
    private volatile Link? _link;

    // True from the end of an attempt, also a failed one, until the stop that announces the disconnection.
    private volatile bool _isConnected;

    public Connector() => _instance = this;

    public static bool IsSocketConnection => CurrentLink is { IsConnected: true };

    internal static Link? CurrentLink => _instance._link;

    /// <summary>
    /// Starts a new attempt to reach the current server, giving up any earlier one without an event. The watchdog
    /// watches every attempt, so that one which fails is followed by another after the same silence.
    /// </summary>
    public static void Connect()
    {
        try
        {
            SwitchPinger(true);
            _instance.Open(new Link(User.Host, User.Port));
        }
        catch (Exception failure)
        {
            Statistic.LogException("Connector Connect error: " + failure.Message);
            EventManager.SendEvent(SOCKET, ERROR_CONNECT, failure.Message);
        }
    }

    public static void Reconnect() => Connect();

    /// <summary>Closes the connection. The watchdog stays as it is, and so may bring it back.</summary>
    public static void Stop() => _instance.Close(CurrentLink);

    /// <summary>Sends one line; without a connection it is dropped.</summary>
    public static void SendCommand(string command, string? data = null) => CurrentLink?.Send(command + data);

    public static void SendCommand(string command, JSONNode data) => SendCommand(command, data.ToString());

    public static void SendCommand(string command, TypedJson data) => SendCommand(command, data.ToString());

    protected override void OnDestroy()
    {
        Guard.Quietly(Stop);
        Replace(null);
    }

    private static void ShowConnecting() => Navigator.SwitchNetLoader(true, User.Translate["connection_to_server"]);

    private void Open(Link link)
    {
        Replace(link);
        MainRunner.InvokeAsync(ShowConnecting);
        link.Life = Task.Run(() => Serve(link));
    }

    private void Replace(Link? link)
    {
        lock (_state)
        {
            var superseded = _link;
            (_link, _isConnected) = (link, false);
            superseded?.Dispose();
        }
    }

    private async Task Serve(Link link)
    {
        var succeeded = await link.TryConnectAsync();
        lock (_state)
        {
            if (link != _link)
                return;

            _isConnected = true;
        }

        try
        {
            if (succeeded)
            {
                EventManager.SendEvent(SOCKET, GOOD_CONNECT);

                // A socket that fails raises no event: the watchdog notices the silence.
                if (!await link.ReceiveAsync(onData: () => _lagTimer = 0, text => ProcessData(link, text)))
                    return;
            }
        }
        catch (Exception failure)
        {
            Guard.Report("Connector Receive: ", failure);
        }

        Guard.Run("Connector Stop: ", () => Close(link));
    }

    private void Close(Link? link)
    {
        lock (_state)
        {
            if (link != _link)
                return;

            _lagTimer = 0;
            User.IsFullLoad = false;
            if (!_isConnected)
                return;

            _isConnected = false;
            link?.Dispose();
        }

        EventManager.SendEvent(SOCKET, DISCONNECT);
    }
}
