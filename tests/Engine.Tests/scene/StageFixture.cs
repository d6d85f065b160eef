using Microsoft.Extensions.Time.Testing;

namespace Duvarlin.Tests;

/// <summary>An empty stage of 800 x 1422 pixels, one to a unit.</summary>
public abstract class StageFixture : IDisposable
{
    protected StageFixture()
    {
        Stage = new(new Host { Clock = Clock }, 800, 1422);
        Stage.Failed += failure => Failures.Add(failure.Message);
    }

    /// <summary>The host's clock, which frames read their budget from; nothing moves it but a test.</summary>
    protected FakeTimeProvider Clock { get; } = new();

    protected Stage Stage { get; }

    protected List<string> Failures { get; } = [];

    public void Dispose()
    {
        Stage.Dispose();
        Assert.Empty(Failures);
        GC.SuppressFinalize(this);
    }

    protected T Show<T>(T node) where T : Node
    {
        Stage.Root.Add(node);
        Stage.Root.UpdateLayout();
        return node;
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Stage.Step();
    }

    /// <summary>Presses at the first point, moves through the others a frame apart, and lets go.</summary>
    protected void Stroke(params Vector2[] points)
    {
        Stage.Touch.Press(points[0]);
        foreach (var point in points)
        {
            Stage.Touch.Move(point);
            Step();
        }
        Stage.Touch.Release(points[^1]);
        Step();
    }
}
