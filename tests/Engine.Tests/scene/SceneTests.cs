/*
 * Checks the life of nodes: the order of their hooks, failures inside them, routines, timed calls
 * and requests for a new frame. Probe nodes write each hook to a shared log, which the tests
 * compare after stepping the stage. A step stands for a sixtieth of a second, so sixty steps make
 * one second.
 */
using System.Collections;
using SkiaSharp;

namespace Duvarlin.Tests;

public sealed class SceneTests : StageFixture
{
    private readonly List<string> _log = [];

    [Fact]
    public void HooksRunInOrderAndWakeAndStartOnlyOnce()
    {
        var parent = Show(new Probe("a", _log).With(new Probe("b", _log), new Probe("hidden", _log).Inactive()));
        parent.Invoke(() => _log.Add("call"), 0);
        Step();
        parent.Active = false;
        parent.Active = true;

        // Awake and enable run as the node is added, the rest of the first line in the step.
        // Toggling the parent repeats enable but not awake or start, and the hidden child logs
        // nothing.
        Assert.Equal(
            "a.awake a.enable b.awake b.enable a.start b.start a.update b.update call a.late b.late "
            + "a.disable b.disable a.enable b.enable",
            string.Join(' ', _log));
    }

    [Fact]
    public void AFailingHookIsReportedAndTheFrameGoesOn()
    {
        Show(new Node(new Probe("bad", _log) { Fails = true }, new Probe("good", _log)));
        Step();

        Assert.Contains("good.update", _log);
        Assert.Contains("bad.late", _log);
        Assert.Equal(["update failed"], Failures);
        // The fixture asserts on disposal that no failures are left, so the expected one has to be
        // removed.
        Failures.Clear();
    }

    [Fact]
    public void ARoutineWaitsWholeFramesAndEndsItsTweenExactly()
    {
        var last = -1f;
        IEnumerator Routine()
        {
            yield return Node.Wait(0.5f);
            _log.Add($"waited {Time.Frame}");
            // 0.11 seconds is 6.6 frames, so the last frame overshoots and the tween must still
            // end on exactly 1.
            yield return Node.Tween(0.11f, t => last = t);
        }

        var routine = Show(new Node()).StartRoutine(Routine());
        Step(60);

        Assert.Equal(["waited 30"], _log);
        Assert.Equal(1, last);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void HidingEndsRoutinesButOnlyDestroyingEndsTimedCalls()
    {
        var (frames, calls) = (0, 0);
        var node = Show(new Node());
        node.StartRoutine(Node.Tween(10, _ => frames++));
        node.InvokeRepeating(() => calls++, 1, 1);
        node.Active = false;
        node.Active = true;
        Step(60);
        node.Active = false;
        Step(60);
        node.Destroy();
        Step(60);

        // The tween's single call came from StartRoutine itself, before any step. The timer fired
        // after one second shown and again after one second hidden, then ended with its node.
        Assert.Equal((1, 2), (frames, calls));
    }

    [Fact]
    public void OnlyAVisibleChangeAsksForAFrame()
    {
        var box = Show(new Box(Color.White));
        var hidden = Show(new Box(Color.White).Inactive());
        using var surface = SKSurface.Create(new SKImageInfo(80, 142));
        Stage.Draw(surface.Canvas, new SKRect(0, 0, 80, 142));

        (box.Color, hidden.Color) = (Color.White, Color.Black);
        // Setting the colour a box already has, or changing a hidden box, must not ask for a
        // drawing.
        Step();
        Assert.False(Stage.NeedsDraw);

        box.Active = false;
        Assert.True(Stage.NeedsDraw);
    }

    private sealed class Probe(string id, List<string> log) : Node
    {
        public bool Fails { get; init; }

        protected override void Awake() => log.Add($"{id}.awake");

        protected override void OnEnable() => log.Add($"{id}.enable");

        protected override void Start() => log.Add($"{id}.start");

        /// <summary>
        /// The throw comes before Add is called, so a failing probe leaves no update entry in the
        /// log.
        /// </summary>
        protected override void Update() => log.Add(Fails ? throw new InvalidOperationException("update failed") : $"{id}.update");

        protected override void LateUpdate() => log.Add($"{id}.late");

        protected override void OnDisable() => log.Add($"{id}.disable");
    }
}
