/*
 * Tests the local service from outside over real sockets: what its configuration names, how it
 * starts and probes when a port is taken, and how it answers malformed uploads. xUnit makes a new
 * instance of the class for each test and disposes it afterwards, so no test sees another's
 * TestServer. The upload test writes its request by hand, because HttpClient would not send such
 * headers.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class LocalServiceTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public async Task TheConfigurationNamesBothHallsAndOnlyPicturesThatExist()
    {
        var config = new WireLine(await _server.Http.GetStringAsync($"{_server.Service.ConfigUrl}?t=1234"));

        Assert.Equal(_server.Service.Ports, [config.Int("user.amber.port"), config.Int("user.jade.port")]);
        var pictures = Regex.Matches(config.Raw, @"http://[^""]+\.png");
        Assert.True(pictures.Count >= 6);
        foreach (Match address in pictures)
        {
            var picture = await _server.Http.GetByteArrayAsync(address.Value);
            Assert.NotNull(Pictures.Reencoded(picture, Pictures.LongestSide));
        }
    }

    [Fact]
    public async Task APortInUseIsNamedAndTheProbeKnowsOursFromAnother()
    {
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started.
        var port = ((IPEndPoint)other.LocalEndpoint).Port;
        var options = new LocalServiceOptions { DataDirectory = _server.DataDirectory, Port = 0, HttpPort = port };

        var failure = Assert.Throws<PortInUseException>(() => LocalService.Start(options));

        Assert.Equal($"Port {port} is in use by another program.", failure.Message);
        // Not awaited yet, since the test itself must accept the probe's connection and answer it.
        // A well-formed 200 from a stranger has to give false, so the status alone cannot decide.
        var probe = LocalService.IsRunningAsync(port);
        using var caller = await other.AcceptSocketAsync();
        caller.Send("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi"u8);
        Assert.False(await probe);
        Assert.True(await LocalService.IsRunningAsync(_server.Service.HttpPort));
    }

    [Theory]
    [InlineData("Content-Length: 99999999999\r\n\r\n")]
    [InlineData("Transfer-Encoding: chunked\r\n\r\nFFFFFFFFFFFFFFFFFFFFFFFF\r\n")]
    [InlineData("Transfer-Encoding: chunked\r\n\r\nzz\r\n")]
    public async Task AnUploadThatDeclaresTooMuchOrNonsenseIsABadRequest(string rest)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, _server.Service.HttpPort);
        var stream = client.GetStream();

        // No valid body follows, so the refusal has to come from what is declared: a huge length,
        // a chunk size that overflows 64 bits, or zz, which is no hex number.
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"POST /ads/complete HTTP/1.1\r\nHost: here\r\n{rest}"));
        var answer = new byte[64];
        var length = await stream.ReadAtLeastAsync(answer, 12, throwOnEndOfStream: false);

        Assert.Matches("^HTTP/1.1 (400|413) ", Encoding.ASCII.GetString(answer, 0, length));
        _server.Settle();
    }
}
