namespace Duvarlin.Engine;

/// <summary>The services of the desktop around the window.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Hands an address to the system's handler, if it is of a kind that is safe to open.</summary>
    void Open(string address);

    void Vibrate();
}
