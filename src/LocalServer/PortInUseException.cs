namespace Duvarlin.LocalServer;

/// <summary>Another program listens on a port that the service needs. The message is fit to show as it is.</summary>
public sealed class PortInUseException(int port, Exception cause)
    : IOException($"Port {port} is in use by another program.", cause)
{
    public int Port => port;
}
