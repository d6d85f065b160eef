using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>
/// A few threads of their own for slow work that touches no state, such as decoding a picture, so that the loop
/// never waits for it. Each address has a queue, and the queues are served in turn: a job waits for at most one of
/// each other address, however many connections that has. A result, or the refusal of a job that gives way or
/// fails, comes back to the loop as a turn of its own, so that nothing the asker's turn takes back takes it back.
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
    /// <paramref name="refused"/> if it has to give way before it begins or its work throws: a <see cref="Refusal"/>
    /// in either is the request's. Call on the loop, as the request's last step.
    /// </summary>
    public IDisposable? TryQueue<T>(Request request, long bytes, Func<T> work, Action<T> then, Action refused)
    {
        var connection = request.Connection;
        return TryQueue(connection.Address, bytes, () =>
        {
            var result = work();
            return () => _world.Router.Answer(connection, () => then(result));
        }, () => _world.Router.Answer(connection, refused));
    }

    /// <summary>
    /// Queues work that carries so many bytes for an address. What it returns runs on the loop, in a turn of its own;
    /// <paramref name="refused"/> runs there in its place when the job gives way before it begins, or when the work
    /// throws. Null when the address has as much waiting as it may, or when all is full and the addresses that hold
    /// more than this one would cannot make room for it: then nobody gives way. Otherwise they give way until it fits,
    /// the one that holds most first, its newest job first. Disposing the result forgets the job: nothing more of it
    /// runs, even once it has begun or given way. Call on the loop.
    /// </summary>
    public IDisposable? TryQueue(IPAddress address, long bytes, Func<Action> work, Action refused)
    {
        lock (_gate)
        {
            var queue = _queues.GetValueOrDefault(address) ?? (_queues[address] = new Queue(address));
            Job? job = null;
            if (queue.Jobs.Count < MostJobsPerAddress && queue.Bytes + bytes <= MostBytesPerAddress
                && Victims(queue, bytes) is { } victims)
            {
                foreach (var victim in victims)
                {
                    Forget(victim);
                    Answer(victim, victim.Refused);
                }

                job = Add(queue, bytes, work, refused);
            }

            if (queue.Jobs.Count == 0 && !queue.IsInTurn)
                _queues.Remove(address);
            return job;
        }
    }

    /// <summary>Keeps jobs from starting until it is disposed, so that a test can see what waits.</summary>
    public IDisposable Hold()
    {
        lock (_gate)
            _holds++;
        return new Once(() =>
        {
            lock (_gate)
            {
                _holds--;
                Monitor.PulseAll(_gate);
            }
        });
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

    private Job Add(Queue queue, long bytes, Func<Action> work, Action refused)
    {
        var job = new Job(this, queue, bytes, work, refused);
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

    /// <summary>
    /// The jobs that make room for so many more bytes from the newcomer's address: the newest of the address that holds
    /// most, as long as it holds more than the newcomer's would. Null when they cannot make room enough.
    /// </summary>
    private List<Job>? Victims(Queue newcomer, long bytes)
    {
        List<Job> victims = [];
        Dictionary<Queue, (long Bytes, LinkedListNode<Job>? Newest)> left = [];
        for (var over = _bytes + bytes - MostBytes; over > 0;)
        {
            var (most, held) = (newcomer, newcomer.Bytes + bytes);
            foreach (var queue in _queues.Values)
            {
                var bytesLeft = left.TryGetValue(queue, out var chosen) ? chosen.Bytes : queue.Bytes;
                if (bytesLeft > held)
                    (most, held) = (queue, bytesLeft);
            }

            if (most == newcomer)
                return null;
            var newest = left.TryGetValue(most, out var taken) ? taken.Newest! : most.Jobs.Last!;
            victims.Add(newest.Value);
            left[most] = (held - newest.Value.Bytes, newest.Previous);
            over -= newest.Value.Bytes;
        }

        return victims;
    }

    // On the loop, unless the requester has forgotten the job by then.
    private void Answer(Job job, Action answer) => _world.Loop.Post(() =>
    {
        if (!job.IsCancelled)
            answer();
    });

    private void Cancel(Job job)
    {
        lock (_gate)
        {
            job.IsCancelled = true;
            Forget(job);
        }
    }

    private void Forget(Job job)
    {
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
            Action answer;
            try
            {
                answer = job.Work();
            }
            catch (Exception fault)
            {
                _world.Options.OnFault(fault);
                answer = job.Refused;
            }

            // Posted before the job stops running, so that idle workers mean an answer already on the loop's queue.
            Answer(job, answer);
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

    private sealed class Job(Workers workers, Queue queue, long bytes, Func<Action> work, Action refused) : IDisposable
    {
        public Queue Queue => queue;
        public long Bytes => bytes;
        public Func<Action> Work => work;
        public Action Refused => refused;

        /// <summary>Where the job waits, or null once it has begun or given way, or been forgotten.</summary>
        public LinkedListNode<Job>? Place { get; set; }

        /// <summary>Whether its requester has forgotten it. Read on the loop, which forgets.</summary>
        public bool IsCancelled { get; set; }

        public void Dispose() => workers.Cancel(this);
    }

    /// <summary>Undoes something when it is first disposed.</summary>
    private sealed class Once(Action undo) : IDisposable
    {
        private int _done;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _done, 1) == 0)
                undo();
        }
    }
}
