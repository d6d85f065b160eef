using System.Collections.Concurrent;

namespace Duvarlin.Tests;

/// <summary>What the client has told its analytics, and what it has missed.</summary>
internal sealed class Reports : IAnalytics
{
    private readonly ConcurrentQueue<string> _errors = new();

    /// <summary>The names of the usage events.</summary>
    public ConcurrentQueue<string> Events { get; } = new();

    public void Report(string backEnd, string kind, string name, IReadOnlyDictionary<string, object>? parameters) =>
        (kind == "error" ? _errors : Events).Enqueue(name);

    public void AddError(string description) => _errors.Enqueue(description);

    public void AddMissing(string what) => _errors.Enqueue($"Missing: {what}");

    /// <summary>The error reports since the last call. Those that are never taken fail the test.</summary>
    public List<string> TakeErrors()
    {
        var errors = new List<string>();
        while (_errors.TryDequeue(out var error))
            errors.Add(error);
        return errors;
    }
}
