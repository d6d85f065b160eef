/*
 * Gives the app the system's clipboard, vibration, links, picture dialog and notifications through
 * SDL, on behalf of the window it is given. Two calls are answered later. PickPicture returns a
 * task that OnDialogClosed completes once SDL reports the dialog's end. Notify keeps its action
 * under the id SDL gave, and SdlEvents passes that id to OnNotificationClicked when the
 * notification is clicked.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Duvarlin.Desktop;

/// <summary>The real desktop, reached through SDL.</summary>
internal sealed unsafe partial class SdlDesktop(SdlWindow window) : IDesktop
{
    private const float RumbleStrength = 0.6f;
    private const uint RumbleMilliseconds = 400;

    // SDL reads the filter for as long as a dialog is open; the bytes of a u8 literal never move.
    private static readonly SDL_DialogFileFilter* s_pictureFilter = NewFilter("PNG, JPEG"u8, "png;jpg;jpeg"u8);

    /// <summary>
    /// PATH is searched once, at the first Open on Linux, so a program installed later counts only
    /// after a restart.
    /// </summary>
    private static readonly Lazy<bool> s_hasOpener = new(() => OnPath("xdg-open"));

    private readonly Dictionary<uint, Action> _notifications = [];
    private SDL_Haptic* _haptic;

    public bool IsMinimised => window.IsMinimised;

    public bool IsActive => window.IsActive;

    public string PicturesFolder => SDL_GetUserFolder(SDL_Folder.SDL_FOLDER_PICTURES)
        ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Minimise() => SDL_MinimizeWindow(window.Handle);

    public void Rumble()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_HAPTIC))
            return;

        using var devices = SDL_GetHaptics();
        // The first device listed is opened once and reused. While none is open each call looks
        // again, so one plugged in later is found.
        if (_haptic is null && devices is { Count: > 0 })
            _haptic = SDL_OpenHaptic(devices[0]);
        if (_haptic is not null && SDL_InitHapticRumble(_haptic))
            SDL_PlayHapticRumble(_haptic, RumbleStrength, RumbleMilliseconds);
    }

    // On Linux SDL hands the address to xdg-open and cannot see whether that program exists.
    public bool Open(string address) => (!OperatingSystem.IsLinux() || s_hasOpener.Value) && SDL_OpenURL(address);

    public Task<PickedFile> PickPicture()
    {
        // The handle keeps the answer alive while SDL holds it, and gives native code a plain
        // number to hand back. OnDialogClosed frees it.
        var answer = new TaskCompletionSource<PickedFile>();
        var handle = GCHandle.ToIntPtr(GCHandle.Alloc(answer));
        SDL_ShowOpenFileDialog(&OnDialogClosed, handle, window.Handle, s_pictureFilter, 1, (byte*)null, false);
        return answer.Task;
    }

    public void Notify(string title, string text, Action clicked)
    {
        SDL_FlashWindow(window.Handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
        // Id 0 means that nothing was shown. Then, or without permission, the action is dropped
        // and the flashing is the only sign.
        if (SDL_RequestNotificationPermission() && SDL_ShowNotification(title, text, 0, 0, 0) is var id and not 0)
            _notifications[id] = clicked;
    }

    public void ClearNotifications()
    {
        foreach (var id in _notifications.Keys)
            SDL_RemoveNotification(id);
        _notifications.Clear();
    }

    public void OnNotificationClicked(uint id)
    {
        // An id leaves the table at its first click or when all are cleared, so an action runs
        // once at most.
        if (!_notifications.Remove(id, out var clicked))
            return;

        SDL_RemoveNotification(id);
        SDL_RestoreWindow(window.Handle);
        SDL_RaiseWindow(window.Handle);
        clicked();
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    private static SDL_DialogFileFilter* NewFilter(ReadOnlySpan<byte> name, ReadOnlySpan<byte> pattern)
    {
        // Unmanaged memory gives SDL an address that stays put. The two pointers outlive the fixed
        // block, so pass only u8 literals here.
        var filter = (SDL_DialogFileFilter*)NativeMemory.Alloc((nuint)sizeof(SDL_DialogFileFilter));
        fixed (byte* namePointer = name, patternPointer = pattern)
            *filter = new SDL_DialogFileFilter { name = namePointer, pattern = patternPointer };
        return filter;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void OnDialogClosed(nint userData, byte** files, int filter)
    {
        var handle = GCHandle.FromIntPtr(userData);
        var answer = (TaskCompletionSource<PickedFile>)handle.Target!;
        handle.Free();

        // SDL passes null for a failure and an empty list for a cancelled dialog. Both give a null
        // path; HasFailed is true only for the failure.
        var path = files is null ? null : Marshal.PtrToStringUTF8((nint)files[0]);
        answer.SetResult(new PickedFile(path is "" ? null : path, HasFailed: files is null));
    }

    // The library has these three, but its C# binding does not declare them yet.
    [LibraryImport("SDL3")]
    [return: MarshalAs(UnmanagedType.I1)]
    private static partial bool SDL_RequestNotificationPermission();

    [LibraryImport("SDL3", StringMarshalling = StringMarshalling.Utf8)]
    private static partial uint SDL_ShowNotification(string title, string text, nint image, nint actions, int count);

    [LibraryImport("SDL3")]
    [return: MarshalAs(UnmanagedType.I1)]
    private static partial bool SDL_RemoveNotification(uint id);
}
