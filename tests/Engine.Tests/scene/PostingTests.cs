namespace Duvarlin.Tests;

/// <summary>Work that other threads post to the main thread, between the frames that the owner steps.</summary>
public sealed class PostingTests
{
    [Fact]
    public void WorkFromAnotherThreadWakesTheOwnerWhichCanRunItBeforeTheNextStep()
    {
        using var woken = new SemaphoreSlim(0);
        using var stage = new Stage(new Host { WakeUp = () => woken.Release() });
        var started = false;
        stage.Root.Add(new Started(() => started = true));
        List<bool> startedFirst = [];

        var worker = new Thread(() => stage.Post(() => startedFirst.Add(started)));
        worker.Start();
        worker.Join();
        Assert.True(woken.Wait(TimeSpan.Zero));
        Assert.True(stage.HasPosted);

        stage.RunPosted();
        Assert.Equal([true], startedFirst);
        Assert.False(stage.HasPosted);
    }

    /// <summary>A node that has just come, which starts before posted work runs, as it does in a step.</summary>
    private sealed class Started(Action onStart) : Node
    {
        protected override void Start() => onStart();
    }
}
