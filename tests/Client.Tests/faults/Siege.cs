using Duvarlin.Client;
using SkiaSharp;

namespace Duvarlin.Tests;

/// <summary>Spoils what a client hears of its honest server, while its player taps about.</summary>
internal sealed class Siege
{
    private const int MostNodes = 20_000;
    private const int LinesRemembered = 8;
    private const int LengthRemembered = 400;

    private readonly App _app;
    private readonly Relay _relay;
    private readonly Random _random;
    private readonly Mangler _mangler;
    private readonly Queue<string> _lastLines = [];
    private readonly SortedDictionary<string, string> _heard = new(StringComparer.Ordinal);
    private readonly List<Exception> _brokenHooks = [];
    private Stage? _watched;

    public Siege(App app, Relay relay, string web, Random random)
    {
        (_app, _relay, _random, _mangler) = (app, relay, random, new Mangler(random, web));
        using var file = new StreamReader(typeof(Siege).Assembly.GetManifestResourceStream("lines.txt")!);
        Samples = file.ReadToEnd().Replace("$WEB", web).ReplaceLineEndings("\n").Trim().Split('\n');
        random.Shuffle(Samples);
    }

    /// <summary>One line of every kind that the client knows, in a random order.</summary>
    public string[] Samples { get; }

    /// <summary>Some of what the server has said by itself: the lines that matter most where the player is.</summary>
    public string[] Heard(int count) => _heard.Count == 0 ? [] : _random.GetItems([.. _heard.Values], count);

    /// <summary>Spoils every third line of the server's while the action runs.</summary>
    public void Spoiling(Action action)
    {
        _relay.Rewrite = line =>
        {
            if (line == "lag")
                return line;
            _heard[line.Split('{')[0]] = line;
            return OneIn(3) ? Spoil(line) : line;
        };
        Watch();
        action();
        _relay.Rewrite = line => line;
    }

    /// <summary>Sends a spoilt line that nobody asked for, in pieces. A drawing or a tap may follow.</summary>
    public void Inject(string sample)
    {
        Watch();
        _relay.Inject(Spoil(sample), _mangler.Split);
        _app.Step(2);
        if (OneIn(4))
            Look();
        if (OneIn(4))
            Spoiling(() => _app.Tap(new Vector2(_random.NextSingle(), _random.NextSingle()) * Screen.Size));
    }

    /// <summary>Runs the attack, and then holds the client to what it must never do, also after a restart.</summary>
    public void Withstand(Action attack)
    {
        try
        {
            attack();
            _app.ProveUnlocked();
            _app.Restart();
            Watch();
            _app.ProveUnlocked();

            Assert.Empty(_brokenHooks);
            string[] outside = [Path.GetTempPath(), Environment.CurrentDirectory];
            Assert.Empty(outside.SelectMany(folder => Directory.GetFileSystemEntries(folder, $"*{Mangler.Escapee}*")));
            var reports = string.Join('\n', _app.Reports.TakeErrors());
            Assert.DoesNotContain(User.TokensList[0], reports);
        }
        catch (Exception failure)
        {
            _app.Reports.TakeErrors();
            throw new InvalidOperationException($"The last spoilt lines:\n{string.Join('\n', _lastLines)}", failure);
        }
    }

    // A line may be given up with a report. But a failure that nobody catches, mostly of a hook, a routine or a press
    // that meets what such a line has left behind, is a broken screen.
    private void Watch()
    {
        if (_watched == _app.Stage)
            return;

        _watched = _app.Stage;
        _watched.Failed += _brokenHooks.Add;
    }

    private void Look()
    {
        using var surface = SKSurface.Create(new SKImageInfo(90, 160));
        _app.Stage.Draw(surface.Canvas, surface.Canvas.DeviceClipBounds);
        Assert.InRange(_app.Stage.Root.Descendants().Count(), 1, MostNodes);
    }

    private bool OneIn(int chances) => _random.Next(chances) == 0;

    private string Spoil(string sample)
    {
        var line = _mangler.Spoil(sample);
        _lastLines.Enqueue(line.Length > LengthRemembered ? $"{line[..LengthRemembered]}… ({line.Length})" : line);
        if (_lastLines.Count > LinesRemembered)
            _lastLines.Dequeue();
        return line;
    }
}
