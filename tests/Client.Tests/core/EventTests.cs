/*
 * Checks how callbacks are delivered: events to the listeners of EventManager, and work handed to
 * the main thread through MainRunner or Stage. Where order or frames matter, a worker thread posts
 * the work and is joined before the first Step, so the whole queue is filled by then and the
 * result does not hang on timing.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public class EventTests
{
    [Fact]
    public void A_listener_runs_once_for_each_subscription_and_one_stop_ends_them_all()
    {
        using var app = App.Scripted();
        var calls = 0;
        void Listener(string code, string? data) => calls++;

        EventManager.StartListening("TEST", Listener);
        EventManager.StartListening("TEST", Listener);
        EventManager.SendEvent("TEST");
        // The first event made two calls, one for each subscription. This single stop removes
        // both, so the second event adds none.
        EventManager.StopListening("TEST", Listener);
        EventManager.SendEvent("TEST");

        Assert.Equal(2, calls);
    }

    [Fact]
    public void Work_behind_a_failing_action_waits_for_the_next_frame()
    {
        using var app = App.Scripted();
        List<int> done = [];
        var worker = new Thread(() =>
        {
            MainRunner.InvokeAsync(() => done.Add(1));
            MainRunner.InvokeAsync(() => throw new InvalidOperationException());
            MainRunner.InvokeAsync(() => done.Add(2));
        });
        worker.Start();
        worker.Join();

        app.Step();
        // The exception ended the work of this frame: 1 was done before it, and 2 stays queued
        // until the next step.
        Assert.Equal([1], done);
        Assert.Single(app.Reports.TakeErrors());
        app.Step();
        Assert.Equal([1, 2], done);
    }

    // Both ways onto the main thread are one queue with the frame's one budget.
    [Theory]
    [InlineData("the runner")]
    [InlineData("the stage")]
    [InlineData("both by turns")]
    public void A_burst_of_work_from_another_thread_is_spread_over_frames_in_its_order(string way)
    {
        using var app = App.Scripted();
        List<int> done = [];
        var worker = new Thread(() =>
        {
            foreach (var number in Enumerable.Range(1, 4))
            {
                void Work()
                {
                    // Each piece uses up half a frame's budget on the App's clock, so two fill a
                    // frame: 1 and 2 run in the first step, 3 and 4 in the second.
                    app.Clock.Advance(Stage.FrameBudget / 2);
                    done.Add(number);
                }
                // By turns, 2 and 4 go through the runner, 1 and 3 through the stage. With
                // separate queues the numbers could come out of order.
                if (way == "the runner" || (way == "both by turns" && number % 2 == 0))
                    MainRunner.InvokeAsync(Work);
                else
                    app.Stage.Post(Work);
            }
        });
        worker.Start();
        worker.Join();

        app.Step();
        Assert.Equal([1, 2], done);
        app.Step();
        Assert.Equal([1, 2, 3, 4], done);
    }

    [Fact]
    public void Work_posted_after_the_scene_is_gone_is_logged_and_dropped()
    {
        using var app = App.Scripted();
        app.Stage.Root.DestroyChildren();

        // The action must not run at all; its failure message would only show if it did.
        MainRunner.InvokeAsync(() => Assert.Fail("There is no main thread to run on."));

        Assert.Contains(app.Reports.Events, line => line.StartsWith("No Dispatcher"));
    }
}
