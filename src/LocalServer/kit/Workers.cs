using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>
/// A few threads of their own for slow work that touches no state, such as decoding a picture, so that the loop
/// never waits for it. Each address has a queue, and the queues are served in turn: a job waits for at most one of
/// each other address, however many connections that has. A result comes back to the loop as a turn of its own.
/// </summary>
internal sealed class Workers : IDisposable
{
    /// <summary>What one address may have waiting, in jobs and in the bytes that they carry.</summary>
    public const int MostJobsPerAddress = 16;

    public const long MostBytesPerAddress = 16 * 1024 * 1024;

    /// <summary>What all addresses together may have waiting.</summary>
    public const long MostBytes = 64 * 1024 * 1024;

    private readonly object _gate = new();
    private readonly Dictionary<IPAddress, Queue> _queues = [];
    private readonly Queue<Queue> _turns = new();
    private readonly World _world;
    private readonly Thread[] _threads;
    private long _bytes;
    private int _waiting;
    private int _running;
    private int _holds;
    private bool _stopped;

    public Workers(World world, int threads)
    {
        _world = world;
        _threads =
        [
            .. Enumerable.Range(0, threads).Select(_ => new Thread(Serve) { Name = "Worker", IsBackground = true }),
        ];
        foreach (var thread in _threads)
            thread.Start();
    }

    /// <summary>
    /// Whether nothing is running, and nothing waits unless held. Any thread may ask; once it is true, every result is
    /// on the loop's queue.
    /// </summary>
    public bool IsIdle
    {
        get
        {
            lock (_gate)
                return _running == 0 && (_waiting == 0 || _holds > 0);
        }
    }

    /// <summary>
    /// Queues work for the request's address, and answers the request on the loop with what it made, or with
    /// <paramref name="crowded"/> if it has to give way before it begins: a <see cref="Refusal"/> in either is the
    /// request's. Call on the loop, as the request's last step.
    /// </summary>
    public IDisposable? TryQueue<T>(Request request, long bytes, Func<T> work, Action<T> then, Action crowded)
    {
        var connection = request.Connection;
        return TryQueue(connection.Machine, bytes, () =>
        {
            var result = work();
            return () => _world.Router.Answer(connection, () => then(result));
        }, () => _world.Router.Answer(connection, crowded));
    }

    /// <summary>
    /// Queues work that carries so many bytes for an address. What it returns runs on the loop. Null when the address
    /// has as much waiting as it may, or when all is full and no address holds more than this one would. Otherwise
    /// the address that holds most gives way, its newest job first, whose <paramref name="crowded"/> runs at once.
    /// Disposing the result forgets the job: if it has begun, what it returns is dropped. Call on the loop.
    /// </summary>
    public IDisposable? TryQueue(IPAddress address, long bytes, Func<Action> work, Action crowded)
    {
        List<Job> crowdedOut = [];
        Job? job = null;
        lock (_gate)
        {
            var queue = _queues.GetValueOrDefault(address) ?? (_queues[address] = new Queue(address));
            if (queue.Jobs.Count < MostJobsPerAddress && queue.Bytes + bytes <= MostBytesPerAddress)
            {
                while (_bytes + bytes > MostBytes && _queues.Values.MaxBy(other => other.Bytes) is { } most
                    && most.Bytes > queue.Bytes + bytes)
                {
                    var newest = most.Jobs.Last!.Value;
                    Forget(newest);
                    crowdedOut.Add(newest);
                }

                if (_bytes + bytes <= MostBytes)
                    job = Add(queue, bytes, work, crowded);
            }

            if (queue.Jobs.Count == 0 && !queue.IsInTurn)
                _queues.Remove(address);
        }

        foreach (var other in crowdedOut)
            other.Crowded();
        return job;
    }

    /// <summary>Keeps jobs from starting until it is disposed, so that a test can see what waits.</summary>
    public IDisposable Hold()
    {
        lock (_gate)
            _holds++;
        return new Release(this);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopped = true;
            Monitor.PulseAll(_gate);
        }

        foreach (var thread in _threads)
            thread.Join();
    }

    private Job Add(Queue queue, long bytes, Func<Action> work, Action crowded)
    {
        var job = new Job(this, queue, bytes, work, crowded);
        job.Place = queue.Jobs.AddLast(job);
        Count(job, 1);
        if (!queue.IsInTurn)
        {
            queue.IsInTurn = true;
            _turns.Enqueue(queue);
        }

        Monitor.Pulse(_gate);
        return job;
    }

    private void Cancel(Job job)
    {
        lock (_gate)
            Forget(job);
    }

    private void Forget(Job job)
    {
        job.IsCancelled = true;
        if (job.Place is not { } place)
            return;
        job.Queue.Jobs.Remove(place);
        job.Place = null;
        Count(job, -1);
    }

    private void Count(Job job, int sign)
    {
        _waiting += sign;
        _bytes += sign * job.Bytes;
        job.Queue.Bytes += sign * job.Bytes;
    }

    private void Serve()
    {
        while (Next() is { } job)
        {
            // Posted before the job stops running, so that idle workers mean a result already on the loop's queue.
            try
            {
                var then = job.Work();
                _world.Loop.Post(() =>
                {
                    if (!job.IsCancelled)
                        then();
                });
            }
            catch (Exception fault)
            {
                _world.Options.OnFault(fault);
            }

            lock (_gate)
                _running--;
        }
    }

    private Job? Next()
    {
        lock (_gate)
        {
            while (true)
            {
                if (_stopped)
                    return null;
                if (_holds == 0 && _turns.TryDequeue(out var queue))
                {
                    queue.IsInTurn = false;
                    if (queue.Jobs.First is not { Value: var job })
                    {
                        _queues.Remove(queue.Address);
                        continue;
                    }

                    queue.Jobs.RemoveFirst();
                    job.Place = null;
                    Count(job, -1);
                    if (queue.Jobs.Count > 0)
                    {
                        queue.IsInTurn = true;
                        _turns.Enqueue(queue);
                    }
                    else
                    {
                        _queues.Remove(queue.Address);
                    }

                    _running++;
                    return job;
                }

                Monitor.Wait(_gate);
            }
        }
    }

    private sealed class Queue(IPAddress address)
    {
        public IPAddress Address => address;
        public LinkedList<Job> Jobs { get; } = [];
        public long Bytes { get; set; }
        public bool IsInTurn { get; set; }
    }

    private sealed class Job(Workers workers, Queue queue, long bytes, Func<Action> work, Action crowded) : IDisposable
    {
        public Queue Queue => queue;
        public long Bytes => bytes;
        public Func<Action> Work => work;
        public Action Crowded => crowded;

        /// <summary>Where the job waits, or null once it has begun or been forgotten.</summary>
        public LinkedListNode<Job>? Place { get; set; }

        public bool IsCancelled { get; set; }

        public void Dispose() => workers.Cancel(this);
    }

    private sealed class Release(Workers workers) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done)
                return;
            _done = true;
            lock (workers._gate)
            {
                workers._holds--;
                Monitor.PulseAll(workers._gate);
            }
        }
    }
}
