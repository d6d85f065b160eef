using System.Diagnostics;

namespace Duvarlin.Bench;

/// <summary>A published program in a process of its own, which is killed when this is disposed of.</summary>
internal sealed class Launched(params string[] arguments) : IDisposable
{
    private readonly Process _process = Process.Start("dotnet", arguments);

    public double ResidentMegabytes => Now.WorkingSet64 / 1e6;

    public TimeSpan ProcessorTime => Now.TotalProcessorTime;

    private Process Now
    {
        get
        {
            _process.Refresh();
            return _process;
        }
    }

    public static Launched App(string data) => new(Published("app", "duvarlin.dll"), "--data", data);

    public static Launched BareWindow() => new(Published("bare", "Duvarlin.BareWindow.dll"));

    /// <summary>
    /// Registers a player in the real window, and returns his data folder. A benchmark that plays leaves its game for
    /// the next start to rejoin, so one that times starts takes a player of its own.
    /// </summary>
    public static string KnownPlayer(string name = "known")
    {
        var data = Path.Combine(Desktop.DataFolder.Home, name);
        if (Directory.Exists(data))
            return data;

        using var story = new Launched(Published("bench", "Duvarlin.Window.dll"), "Register", data);
        return story.Succeeds() ? data : throw new InvalidOperationException("The player could not register.");
    }

    /// <summary>Waits for the program's end.</summary>
    public bool Succeeds()
    {
        _process.WaitForExit();
        return _process.ExitCode == 0;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private static string Published(string folder, string file) =>
        Path.Combine(AppContext.BaseDirectory, "..", folder, file);
}
