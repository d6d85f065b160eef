/*
 * Serves as the default for four of Host's services: queries return null or false and commands do
 * nothing, so callers can use them without a null check.
 */
namespace Duvarlin.Engine;

/// <summary>Stands for each service that a host does not have.</summary>
internal sealed class Absent : IPluginBridge, IAudio, IAnalytics, IShell
{
    public static readonly Absent Instance = new();

    /// <summary>
    /// Text set here reads back, from one slot shared by all users of Instance.
    /// </summary>
    public string Clipboard { get; set; } = "";

    public object? Call(string className, string method, params object[] arguments) => null;

    public bool IsPlaying(int channel) => false;

    public void Play(int channel, SoundClip clip) { }

    public void Stop(int channel) { }

    public void SetVolume(float volume) { }

    public void Report(string backEnd, string kind, string name, IReadOnlyDictionary<string, object>? parameters) { }

    public void Open(string address) { }

    public void Vibrate() { }
}
