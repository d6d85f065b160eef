namespace Duvarlin.Engine;

/// <summary>Counts the work under way off the main thread, so that a stepped clock can wait for it.</summary>
public static class Background
{
    private static int s_pending;

    public static bool IsIdle => Volatile.Read(ref s_pending) == 0;

    /// <summary>Runs the work on the thread pool. A failure is reported on the main thread.</summary>
    /// <remarks>Sent off with one small object, as a frame that leaves a picture to a worker must stay lean.</remarks>
    public static void Run(Action work)
    {
        Interlocked.Increment(ref s_pending);
        ThreadPool.UnsafeQueueUserWorkItem(new Work(Stage.Current, work), preferLocal: false);
    }

    /// <inheritdoc cref="Run(Action)"/>
    public static void Run(Func<Task> work)
    {
        var stage = Stage.Current;
        Interlocked.Increment(ref s_pending);
        Task.Run(() => Finish(stage, work));
    }

    /// <summary>Does the work, reports its failure and counts it done: for both kinds alike.</summary>
    private static async Task Finish(Stage stage, Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception failure)
        {
            stage.Post(() => Stage.Report(failure));
        }
        finally
        {
            Interlocked.Decrement(ref s_pending);
        }
    }

    private sealed class Work(Stage stage, Action work) : IThreadPoolWorkItem
    {
        // Work that ends without waiting ends the task at once, on this thread.
        public void Execute() => _ = Finish(stage, () =>
        {
            work();
            return Task.CompletedTask;
        });
    }
}
