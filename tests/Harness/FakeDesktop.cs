using Duvarlin.Desktop;

namespace Duvarlin.Tests;

/// <summary>The desktop round a test's client: it records what is asked of it.</summary>
internal sealed class FakeDesktop : IDesktop
{
    public bool IsMinimised { get; set; }

    /// <summary>False plays a window behind another one.</summary>
    public bool HasFocus { get; set; } = true;

    public bool IsActive => HasFocus && !IsMinimised;

    public string PicturesFolder { get; set; } = "";

    public string Clipboard { get; set; } = "";

    /// <summary>How the next file dialog ends.</summary>
    public PickedFile NextPick { get; set; }

    /// <summary>False plays a system that has no program for an address.</summary>
    public bool CanOpen { get; set; } = true;

    public int Rumbles { get; private set; }

    public List<string> Opened { get; } = [];

    public List<(string Title, string Text, Action Click)> Notifications { get; } = [];

    public void Minimise() => IsMinimised = true;

    public void Rumble() => Rumbles++;

    public bool Open(string address)
    {
        Opened.Add(address);
        return CanOpen;
    }

    public Task<PickedFile> PickPicture() => Task.FromResult(NextPick);

    public void Notify(string title, string text, Action clicked) => Notifications.Add((title, text, clicked));

    public void ClearNotifications() => Notifications.Clear();
}
