using System.Collections.Concurrent;

namespace Duvarlin.LocalServer;

/// <summary>
/// The one thread that owns the service's state. Each piece of work, a timer's included, is one database transaction.
/// </summary>
internal sealed class EventLoop : IDisposable
{
    private static readonly TimeSpan LongestSleep = TimeSpan.FromMinutes(1);

    private readonly BlockingCollection<Action> _work = [];
    private readonly PriorityQueue<Alarm, (DateTimeOffset Due, long Order)> _alarms = new();
    private readonly TimeProvider _time;
    private readonly Database _db;
    private readonly Action<Exception> _onFault;
    private readonly ITimer _waker;
    private readonly Thread _thread;
    private long _alarmsSet;
    private long _nextDueTicks = DateTimeOffset.MaxValue.UtcTicks;
    private int _unfinished;

    public EventLoop(TimeProvider time, Database db, Action<Exception> onFault)
    {
        (_time, _db, _onFault) = (time, db, onFault);
        _waker = time.CreateTimer(_ => Enqueue(RingAlarms), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        _thread = new Thread(Run) { Name = "Local service", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Whether no work is running or waiting. Any thread may ask.</summary>
    public bool IsIdle => Pending == 0;

    /// <summary>How many pieces of work are running or waiting. Any thread may ask.</summary>
    public int Pending => Volatile.Read(ref _unfinished);

    /// <summary>When the earliest timer is due. Any thread may ask.</summary>
    public DateTimeOffset NextDue => new(Volatile.Read(ref _nextDueTicks), TimeSpan.Zero);

    /// <summary>Runs work in a turn of its own, after what is already waiting. Any thread may call.</summary>
    public void Post(Action work) => Enqueue(() => Turn(work));

    /// <summary>Runs work from another thread and hands back its result or its exception.</summary>
    public Task<T> InvokeAsync<T>(Func<T> work)
    {
        var outcome = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        var accepted = Enqueue(() =>
        {
            try
            {
                outcome.SetResult(_db.Transaction(work));
            }
            catch (Exception failure)
            {
                outcome.SetException(failure);
            }
        });
        if (!accepted)
            outcome.SetCanceled();
        return outcome.Task;
    }

    public Task InvokeAsync(Action work) => InvokeAsync(() =>
    {
        work();
        return true;
    });

    /// <summary>
    /// Runs work once, unless the result is disposed first. Timers due together run in the order set.
    /// </summary>
    public IDisposable After(TimeSpan delay, Action work) => At(_time.GetUtcNow() + delay, work);

    public IDisposable At(DateTimeOffset due, Action work) => Set(new Alarm(work, Period: null), due);

    public IDisposable Every(TimeSpan period, Action work) => Set(new Alarm(work, period), _time.GetUtcNow() + period);

    public void Dispose()
    {
        _work.CompleteAdding();
        _thread.Join();
        _waker.Dispose();
    }

    private Alarm Set(Alarm alarm, DateTimeOffset due)
    {
        _alarms.Enqueue(alarm, (due, _alarmsSet++));
        return alarm;
    }

    private bool Enqueue(Action work)
    {
        Interlocked.Increment(ref _unfinished);
        try
        {
            _work.Add(work);
            return true;
        }
        catch (InvalidOperationException)
        {
            // The service has stopped.
            Interlocked.Decrement(ref _unfinished);
            return false;
        }
    }

    private void Run()
    {
        foreach (var work in _work.GetConsumingEnumerable())
        {
            work();
            SetWaker();
            Interlocked.Decrement(ref _unfinished);
        }
    }

    private void Turn(Action work)
    {
        try
        {
            _db.Transaction(work);
        }
        catch (Exception fault)
        {
            _onFault(fault);
        }
    }

    private void RingAlarms()
    {
        var now = _time.GetUtcNow();
        while (_alarms.TryPeek(out var alarm, out var when) && when.Due <= now)
        {
            _alarms.Dequeue();
            if (alarm.IsCancelled)
                continue;
            if (alarm.Period is { } period)
                Set(alarm, now + period);
            Turn(alarm.Work);
        }
    }

    private void SetWaker()
    {
        while (_alarms.TryPeek(out var first, out _) && first.IsCancelled)
            _alarms.Dequeue();

        var due = _alarms.TryPeek(out _, out var when) ? when.Due : DateTimeOffset.MaxValue;
        Volatile.Write(ref _nextDueTicks, due.UtcTicks);
        var sleep = Math.Clamp((due - _time.GetUtcNow()).Ticks, 0, LongestSleep.Ticks);
        _waker.Change(TimeSpan.FromTicks(sleep), Timeout.InfiniteTimeSpan);
    }

    private sealed record Alarm(Action Work, TimeSpan? Period) : IDisposable
    {
        public bool IsCancelled { get; private set; }

        public void Dispose() => IsCancelled = true;
    }
}
