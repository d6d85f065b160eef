using System.Net;
using System.Net.Sockets;

namespace Duvarlin.LocalServer;

/// <summary>
/// The address that every bound on one household, school or carrier counts against: an IPv4 address, or an IPv6
/// network of 64 bits, since a home or a host is given such a network whole and may use any address in it.
/// </summary>
internal static class Origin
{
    private const int NetworkBytes = 8;

    public static IPAddress Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, NetworkBytes, bytes.Length - NetworkBytes);
        return new IPAddress(bytes);
    }
}
