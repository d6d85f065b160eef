namespace Duvarlin.Client;

/// <summary>The whole client. Adding it to a stage starts the run.</summary>
public sealed class ClientScene() : Node(new CoreServices(), new Navigator(), new DeveloperConsole());
