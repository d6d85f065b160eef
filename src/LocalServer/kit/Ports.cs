/*
 * Binds and listens in one step, so that a returned socket already queues incoming connections.
 */
using System.Net;
using System.Net.Sockets;

namespace Duvarlin.LocalServer;

/// <summary>Takes TCP ports.</summary>
internal static class Ports
{
    /// <exception cref="PortInUseException">Another program has the port.</exception>
    public static Socket Listen(IPAddress address, int port)
    {
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(address, port));
            socket.Listen();
            return socket;
        }
        catch (SocketException failure) when (failure.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            // The caller never receives this socket, so it is closed here.
            socket.Dispose();
            throw new PortInUseException(port, failure);
        }
    }

    /// <summary>
    /// When Listen is given port 0, the system picks a free one, and this reads which.
    /// </summary>
    public static int Of(Socket listener) => ((IPEndPoint)listener.LocalEndPoint!).Port;
}
