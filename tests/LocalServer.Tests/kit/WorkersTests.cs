using System.Collections.Concurrent;
using System.Net;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class WorkersTests : IDisposable
{
    private static readonly IPAddress Stranger = IPAddress.Parse("127.0.0.2");

    private readonly TestServer _server = new();
    private readonly Workers _workers;
    private readonly ConcurrentQueue<string> _done = [];

    public WorkersTests() => _workers = new Workers(_server.Service.World, threads: 1);

    public void Dispose()
    {
        _workers.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void AnAddressWithManyJobsWaitingDelaysAnotherByOneOfThem()
    {
        using (_workers.Hold())
        {
            for (var i = 0; i < 4; i++)
                Queue(Stranger, $"stranger {i}");
            Queue(IPAddress.Loopback, "honest");
        }

        Finish();
        Assert.Equal(["stranger 0", "honest", "stranger 1", "stranger 2", "stranger 3"], _done);
    }

    [Fact]
    public void WhatWaitsIsBoundedForEachAddressAndForAll()
    {
        using var hold = _workers.Hold();
        var jobs = Enumerable.Range(0, Workers.MostJobsPerAddress).Select(i => Queue(Stranger, $"{i}")).ToList();
        Assert.All(jobs, Assert.NotNull);
        Assert.Null(Queue(Stranger, "one job too many"));
        jobs[0]!.Dispose();
        Assert.NotNull(Queue(Stranger, "in the place of a forgotten job"));

        var others = Enumerable.Range(3, 4).Select(last => IPAddress.Parse($"127.0.0.{last}")).ToList();
        Assert.Null(Queue(others[0], "more bytes than an address may have", Workers.MostBytesPerAddress + 1));
        var filled = others.Select(address => Queue(address, "", Workers.MostBytesPerAddress)).ToList();
        Assert.Equal([true, true, true, false], filled.ConvertAll(job => job is not null));
        Assert.Empty(_done);
    }

    [Fact]
    public void WhenAllIsFullTheAddressThatHoldsMostGivesWayToOneThatHoldsLess()
    {
        using (_workers.Hold())
        {
            const long Half = Workers.MostBytesPerAddress / 2;
            var strangers = Enumerable.Range(2, 4).Select(last => IPAddress.Parse($"127.0.0.{last}")).ToList();
            Assert.All(strangers, address => Assert.NotNull(Queue(address, $"{address} first", Half)));
            Assert.All(strangers, address => Assert.NotNull(Queue(address, $"{address} second", Half)));
            Assert.Null(Queue(IPAddress.Parse("127.0.0.6"), "as much as the others", Workers.MostBytesPerAddress));

            Assert.NotNull(Queue(IPAddress.Loopback, "honest", Half));
            Assert.EndsWith("second crowded out", Assert.Single(_done));
        }

        Finish();
        Assert.Contains("honest", _done);
        Assert.Equal(9, _done.Count);
    }

    [Fact]
    public void AForgottenJobComesToNothingEvenOnceBegun()
    {
        using var started = new ManualResetEventSlim();
        using var proceed = new ManualResetEventSlim();
        var running = _workers.TryQueue(Stranger, 1, () =>
        {
            started.Set();
            proceed.Wait();
            return () => _done.Enqueue("begun");
        }, () => _done.Enqueue("crowded out"));
        started.Wait();

        using (_workers.Hold())
        {
            Queue(Stranger, "waiting")!.Dispose();
            running!.Dispose();
            proceed.Set();
        }

        Queue(Stranger, "after");
        Finish();
        Assert.Equal(["after"], _done);
    }

    private IDisposable? Queue(IPAddress address, string name, long bytes = 1) =>
        _workers.TryQueue(address, bytes, () => () => _done.Enqueue(name), () => _done.Enqueue($"{name} crowded out"));

    private void Finish()
    {
        TestServer.WaitUntil(() => _workers.IsIdle, "the workers");
        _server.Settle();
    }
}
