/*
 * Runs jobs on a worker pool of its own and checks whose turn comes next, how much may wait, and
 * who gives way when all is full. A job's work returns an action that notes its name in _done; a
 * job that is crowded out or throws runs its other callback instead. Hold keeps waiting jobs from
 * starting, so a test can build up a queue first. Finish must come before _done is read for jobs
 * that were let run. Dispose fails a test that leaves a fault behind.
 */
using System.Collections.Concurrent;
using System.Net;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

public sealed class WorkersTests : IDisposable
{
    private static readonly IPAddress Stranger = IPAddress.Parse("127.0.0.2");

    private const long MiB = 1024 * 1024;

    private readonly ConcurrentQueue<Exception> _faults = [];
    private readonly TestServer _server;
    private readonly Workers _workers;
    private readonly ConcurrentQueue<string> _done = [];

    public WorkersTests()
    {
        _server = new TestServer(options => options with { OnFault = _faults.Enqueue });
        // With one thread, the order in _done is the order in which the jobs were run.
        _workers = new Workers(_server.Service.World, threads: 1);
    }

    /// <summary>
    /// The workers use the server's world, so they stop first. The faults are checked last, so that
    /// one raised while stopping counts too.
    /// </summary>
    public void Dispose()
    {
        _workers.Dispose();
        _server.Dispose();
        Assert.Empty(_faults);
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
        // The addresses take turns: one job of the stranger, then the other's, then the rest of
        // the stranger's in their order.
        Assert.Equal(["stranger 0", "honest", "stranger 1", "stranger 2", "stranger 3"], _done);
    }

    [Fact]
    public void WhatWaitsIsBoundedForEachAddressAndForAll()
    {
        // Held until the test ends, so nothing starts and room is made only by disposing a job.
        using var hold = _workers.Hold();
        var jobs = Enumerable.Range(0, Workers.MostJobsPerAddress).Select(i => Queue(Stranger, $"{i}")).ToList();
        Assert.All(jobs, Assert.NotNull);
        Assert.Null(Queue(Stranger, "one job too many"));
        jobs[0]!.Dispose();
        Assert.NotNull(Queue(Stranger, "in the place of a forgotten job"));

        var others = Enumerable.Range(3, 4).Select(last => IPAddress.Parse($"127.0.0.{last}")).ToList();
        Assert.Null(Queue(others[0], "more bytes than an address may have", Workers.MostBytesPerAddress + 1));
        // Four full shares would fit, as the next test shows, but here the stranger's jobs of one
        // byte are waiting already, so the fourth does not.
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
            // He would hold a full share, just as each of the others does, so nobody holds more
            // than he would and he is turned away.
            Assert.Null(Queue(IPAddress.Parse("127.0.0.6"), "as much as the others", Workers.MostBytesPerAddress));

            Assert.NotNull(Queue(IPAddress.Loopback, "honest", Half));
            _server.Settle();
            // The one that gives way loses its later job, not its first.
            Assert.EndsWith("second crowded out", Assert.Single(_done));
        }

        Finish();
        Assert.Contains("honest", _done);
        // Eight jobs of the strangers less the one crowded out, plus "honest", make eight that
        // ran; the crowded-out note is the ninth.
        Assert.Equal(9, _done.Count);
    }

    /// <summary>
    /// One address holds 11 MiB, five hold 10 MiB and one 3 MiB, which fills all. Only the first holds more than a
    /// newcomer asking 10 MiB would, and its one MiB would not make room: so nobody gives way for him.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void NobodyGivesWayUnlessTheNewcomerThenFits(int askedMiB, int crowdedOut)
    {
        // These add up to 64 MiB, in jobs of one MiB. Asking 2 costs two such jobs, as each
        // address that gives way still holds far more than 2.
        int[] held = [11, 10, 10, 10, 10, 10, 3];
        using (_workers.Hold())
        {
            for (var i = 0; i < held.Length; i++)
            {
                var address = IPAddress.Parse($"127.0.1.{i + 1}");
                for (var job = 0; job < held[i]; job++)
                    Assert.NotNull(Queue(address, $"{address} {job}", MiB));
            }

            var newcomer = Queue(IPAddress.Parse("127.0.2.1"), "newcomer", askedMiB * MiB);
            _server.Settle();
            Assert.Equal(crowdedOut > 0, newcomer is not null);
            Assert.Equal(crowdedOut, _done.Count(name => name.EndsWith("crowded out", StringComparison.Ordinal)));
            Assert.Equal(crowdedOut, _done.Count);
        }

        Finish();
        Assert.Equal(crowdedOut > 0, _done.Contains("newcomer"));
        // Each held job leaves one note, whether it ran or was crowded out: 64, or 65 with the
        // newcomer.
        Assert.Equal(held.Sum() + (crowdedOut > 0 ? 1 : 0), _done.Count);
    }

    [Fact]
    public void AJobThatThrowsIsAnsweredWithItsRefusalAndTheNextStillRuns()
    {
        foreach (var fault in new[] { "fault 0", "fault 1" })
        {
            Assert.NotNull(_workers.TryQueue(Stranger, 1, () => throw new InvalidOperationException(fault),
                () => _done.Enqueue("refused")));
        }

        Queue(Stranger, "after");
        Finish();
        Assert.Equal(["refused", "refused", "after"], _done);
        Assert.Equal(["fault 0", "fault 1"], _faults.Select(fault => fault.Message));
        // These faults were meant, and Dispose would fail on them.
        _faults.Clear();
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
        // Makes sure the job has begun before it is disposed; otherwise it would be a second
        // waiting job.
        started.Wait();

        using (_workers.Hold())
        {
            Queue(Stranger, "waiting")!.Dispose();
            running!.Dispose();
            // Let go only after the dispose, so the job's work cannot end before it is forgotten.
            proceed.Set();
        }

        Queue(Stranger, "after");
        Finish();
        Assert.Equal(["after"], _done);
    }

    private IDisposable? Queue(IPAddress address, string name, long bytes = 1) =>
        _workers.TryQueue(address, bytes, () => () => _done.Enqueue(name), () => _done.Enqueue($"{name} crowded out"));

    /// <summary>
    /// The order matters: the workers must be idle before the server is settled, as the jobs'
    /// closing actions are run by the server.
    /// </summary>
    private void Finish()
    {
        TestServer.WaitUntil(() => _workers.IsIdle, "the workers");
        _server.Settle();
    }
}
