using System.Collections.Concurrent;
using System.Diagnostics;

namespace Duvarlin.Tests;

/// <summary>A process of the built app that a drill starts, listens to and kills without warning.</summary>
internal sealed class Child : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(90);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _said = [];

    private Child(string assembly, params string[] arguments)
    {
        string[] all = [Path.Combine(AppContext.BaseDirectory, assembly), .. arguments];
        var start = new ProcessStartInfo("dotnet", all) { RedirectStandardOutput = true, RedirectStandardError = true };
        _process = Process.Start(start)!;
        _process.OutputDataReceived += Hear;
        _process.ErrorDataReceived += Hear;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The lines that it has printed so far.</summary>
    public IEnumerable<string> Said => _said;

    /// <summary>The service alone, on the database and the ports that a window would use.</summary>
    public static Child Server() => new("duvarlin.dll", "server");

    /// <summary>A window in which one of the <see cref="Stories"/> is played.</summary>
    public static Child Story(string name, string folder) => new("Duvarlin.Window.dll", name, folder);

    /// <summary>Waits until it has printed a line that begins so.</summary>
    public Child Await(string start)
    {
        SpinWait.SpinUntil(() => _process.HasExited || HasSaid(), s_patience);
        if (_process.HasExited)
            _process.WaitForExit();
        return HasSaid() ? this : throw Failure($"Waited in vain for \"{start}\"");

        bool HasSaid() => _said.Any(line => line.StartsWith(start, StringComparison.Ordinal));
    }

    /// <summary>Kills it after up to that many milliseconds. It must not have ended by itself.</summary>
    public void KillWithin(int milliseconds, Random random)
    {
        if (_process.WaitForExit(random.Next(milliseconds)))
        {
            _process.WaitForExit();
            throw Failure("The process ended by itself");
        }

        Kill();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    private void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    private void Hear(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is { } text)
            _said.Enqueue(text);
    }

    private InvalidOperationException Failure(string what) => new($"{what}:\n{string.Join('\n', _said.TakeLast(40))}");
}
