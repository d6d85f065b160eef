namespace Duvarlin.Client;

/// <summary>A plug-in that answers with {"name", "data"} or {"name", "error": {"code"}}.</summary>
public interface IPlugin
{
    /// <summary>The "name" of its answers, and the word in the name of its native class.</summary>
    string Name { get; }

    void OnData(TypedJson answer);

    void OnError(TypedJson answer);
}
