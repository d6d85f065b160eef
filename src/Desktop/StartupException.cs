namespace Duvarlin.Desktop;

/// <summary>A reason not to start that the user can mend. Its message is the one line that he is shown.</summary>
internal sealed class StartupException(string message) : Exception(message);
