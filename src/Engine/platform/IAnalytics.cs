namespace Duvarlin.Engine;

/// <summary>Takes the app's usage and failure reports, from any thread.</summary>
public interface IAnalytics
{
    /// <param name="backEnd">Which service the report is for.</param>
    /// <param name="kind">"event", "error", "user", "revenue", "session" or "log".</param>
    /// <param name="name">The event's name, the error's description, and so on.</param>
    /// <param name="parameters">Texts and numbers that go with it.</param>
    void Report(string backEnd, string kind, string name, IReadOnlyDictionary<string, object>? parameters = null);
}
