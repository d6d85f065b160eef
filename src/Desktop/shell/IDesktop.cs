namespace Duvarlin.Desktop;

/// <summary>What the plug-ins ask of the desktop around the window. Main thread only.</summary>
internal interface IDesktop
{
    bool IsMinimised { get; }

    /// <summary>Whether the window is the one in front, taking the keys: neither minimised nor behind another.</summary>
    bool IsActive { get; }

    /// <summary>Where saved pictures go.</summary>
    string PicturesFolder { get; }

    string Clipboard { get; set; }

    void Minimise();

    void Rumble();

    /// <summary>Hands an address to the system. Callers go through <see cref="Shell"/>.</summary>
    bool Open(string address);

    /// <summary>Shows the file dialog. The answer may come on any thread.</summary>
    Task<PickedFile> PickPicture();

    /// <summary>Shows a desktop notification where the system has them.</summary>
    void Notify(string title, string text, Action clicked);

    void ClearNotifications();
}

/// <summary>How a file dialog ended: with a path, cancelled, or without having opened at all.</summary>
internal readonly record struct PickedFile(string? Path, bool HasFailed = false);
