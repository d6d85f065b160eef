/*
 * Checks how a stage queues work from other threads and shares it out over frames. Post adds work
 * and wakes the host, and RunWaiting or Step then runs it on the owner's thread until the frame's
 * budget is spent. The clock is fake where the budget matters, so that each piece of work costs
 * just what it advances.
 */
using Microsoft.Extensions.Time.Testing;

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
        // The wait is zero and the worker has already ended, so the wake-up must have come from
        // within Post itself.
        Assert.True(woken.Wait(TimeSpan.Zero));
        Assert.True(stage.HasWaiting);

        stage.RunWaiting();
        Assert.Equal([true], startedFirst);
        Assert.False(stage.HasWaiting);
    }

    [Fact]
    public void APressAndAKeyAnswerInTheirFrameWhateverTheWorkHasSpentOfItsBudget()
    {
        var clock = new FakeTimeProvider();
        using var stage = new Stage(new Host { Clock = clock });
        List<string> done = [];
        stage.Keyboard.KeyPressed += _ => done.Add("key");
        stage.Post(() =>
        {
            clock.Advance(Stage.FrameBudget * 2);
            done.Add("slow work");
        });
        stage.Post(() => done.Add("more work"));
        stage.Touch.Press(new(10, 10));
        stage.Keyboard.Press(new(Key.Enter));

        // The key was pressed last but is answered first. The slow work then overspends the
        // budget, which leaves the rest to the next step.
        stage.Step();
        Assert.Equal(["key", "slow work"], done);
        stage.Step();
        Assert.Equal(["key", "slow work", "more work"], done);
    }

    // Time spent waiting for the step is not work: only the work counts.
    [Fact]
    public void WorkBetweenStepsSpendsTheComingFramesBudgetAndTheStepStillMovesTheQueue()
    {
        var clock = new FakeTimeProvider();
        using var stage = new Stage(new Host { Clock = clock });
        List<int> done = [];
        void Post(double share, params int[] works)
        {
            foreach (var work in works)
            {
                stage.Post(() =>
                {
                    clock.Advance(Stage.FrameBudget * share);
                    done.Add(work);
                });
            }
        }

        // Works 1 and 2 spend 1.2 budgets, so the second RunWaiting runs nothing. The step still
        // runs 3, or an overspent queue would stand still.
        Post(0.6, 1, 2, 3);
        stage.RunWaiting();
        clock.Advance(TimeSpan.FromMilliseconds(5));
        stage.RunWaiting();
        Assert.Equal([1, 2], done);
        stage.Step();
        Assert.Equal([1, 2, 3], done);

        Post(0.3, 4);
        stage.RunWaiting();
        clock.Advance(TimeSpan.FromMilliseconds(10));
        Post(0.3, 5, 6, 7, 8);
        // Work 4 has spent 0.3 already; 5, 6 and 7 bring it to 1.2, and 8 has to wait. Had 4 not
        // counted, 8 would have run too.
        stage.Step();
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], done);
    }

    /// <summary>A node that has just come, which starts before posted work runs, as it does in a step.</summary>
    private sealed class Started(Action onStart) : Node
    {
        protected override void Start() => onStart();
    }
}
