using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Duvarlin.Client;
using Duvarlin.Desktop;
using SDL;

namespace Duvarlin.Tests;

/// <summary>
/// Plays in a real window from a thread of its own. He looks at the scene to know where things are, but he acts only
/// through the X server, with xdotool. Whatever reads the scene is passed in as a function and run between frames.
/// </summary>
internal sealed class RealPlayer
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    private readonly WindowedGame _game;
    private readonly string _window;

    public unsafe RealPlayer(WindowedGame game)
    {
        _game = game;
        var properties = SDL3.SDL_GetWindowProperties(game.Window.Handle);
        _window = Number(SDL3.SDL_GetNumberProperty(properties, SDL3.SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
        game.Stage.Failed += failure => Errors.Enqueue(failure.ToString());
        Resources.Missing += what => Errors.Enqueue($"Missing: {what}");
    }

    /// <summary>Any of these fails the story.</summary>
    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>The topmost shown node of that name. Only inside a function that this player runs.</summary>
    public static Node? Find(string name) => Shown<Node>().LastOrDefault(node => node.Name == name);

    /// <inheritdoc cref="Find"/>
    public static IEnumerable<T> Shown<T>() where T : Node =>
        Stage.Current.Root.Descendants().OfType<T>().Where(node => node.IsShown);

    /// <inheritdoc cref="Find"/>
    public static bool Reads(string text) => Shown<Label>().Any(label => label.ShownText == text);

    /// <summary>Runs a function on the main thread, at the start of the next frame.</summary>
    public T Read<T>(Func<T> look)
    {
        var looking = new Task<T>(look);
        _game.Stage.Post(looking.RunSynchronously);
        return looking.WaitAsync(s_patience).GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Read"/>
    public void Do(Action action) => Read(() =>
    {
        action();
        return true;
    });

    /// <summary>What a wait that fails tells besides the texts on the screen.</summary>
    public Func<string>? Situation { get; set; }

    /// <summary>Looks once a frame until the condition holds.</summary>
    public void Until(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waiting = Stopwatch.StartNew();
        while (!Read(condition))
        {
            if (waiting.Elapsed < s_patience)
                continue;

            var texts = Read(() => string.Join(" | ", Shown<Label>().Select(label => label.ShownText)));
            var situation = Situation is { } describe ? $"\n{Read(() => Tell(describe))}" : "";
            throw new TimeoutException(
                $"Waited in vain for {what}\nScreen {Navigator.currentScreen} reads: {texts}{situation}");
        }
    }

    public void Click(string name) => Click(() => Find(name), name);

    private static string Tell(Func<string> describe)
    {
        try
        {
            return describe();
        }
        catch (Exception failure) when (failure is NullReferenceException or InvalidOperationException)
        {
            return $"The situation cannot be told yet: {failure.Message}";
        }
    }

    /// <summary>Clicks the middle of a node, once it is shown and nothing lies over it.</summary>
    public void Click(Func<Node?> find, [CallerArgumentExpression(nameof(find))] string what = "")
    {
        Until(() => find() is { } node && CanBeTouched(node), what);
        ClickAt(Read(() => MiddleOf(find()!)));
    }

    /// <summary>A click that goes past the X server, where a killed story would leave the button held down.</summary>
    public void Tap(Func<Node?> find, [CallerArgumentExpression(nameof(find))] string what = "")
    {
        var point = Vector2.Zero;
        Until(() => find() is { } node && CanBeTouched(node) && Touch(node), what);
        Do(() => Stage.Current.Touch.Release(point));

        bool Touch(Node node)
        {
            Stage.Current.Touch.Press(point = MiddleOf(node));
            return true;
        }
    }

    public void Tap(string name) => Tap(() => Find(name), name);

    /// <summary>Clicks a point of the device's screen.</summary>
    public void ClickAt(Vector2 point) => Xdotool([.. MoveTo(point), "click", "1"]);

    /// <summary>Clicks twice as quickly as a hand does, which the system counts as a double click.</summary>
    public void DoubleClickAt(Vector2 point) => Xdotool([.. MoveTo(point), "click", "--repeat", "2", "--delay", "60", "1"]);

    /// <summary>Moves the mouse to a point of the device's screen.</summary>
    public void PointAt(Vector2 point) => Xdotool(MoveTo(point));

    /// <summary>At the pace of a hand, in steps that soon take the finger further than a tap goes.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        const int Steps = 8;
        Xdotool([.. MoveTo(from), "mousedown", "1"]);
        for (var step = 1; step <= Steps; step++)
            Xdotool([.. MoveTo(Vector2.Lerp(from, to, (float)step / Steps)), "sleep", "0.05"]);
        Xdotool("mouseup", "1");
    }

    /// <summary>Turns the wheel towards the end of whatever is in the middle of the screen.</summary>
    public void Wheel(int notches) =>
        Xdotool([.. MoveTo(Read(() => Screen.Size / 2)), "click", "--repeat", Number(notches), "--delay", "20", "5"]);

    public void Type(string text) => Xdotool("windowfocus", "--sync", _window, "type", text);

    /// <summary>Presses a key or a chord, named as X names them: "Escape", "ctrl+v".</summary>
    public void Press(string key) => Xdotool("windowfocus", "--sync", _window, "key", key);

    public void Resize(int width, int height)
    {
        Xdotool("windowmove", _window, "0", "0", "windowsize", _window, Number(width), Number(height));
        Until(() => _game.Window.Pixels == new SkiaSharp.SKSizeI(width, height));
    }

    public static Vector2 MiddleOf(Node node) => node.ToScreen(node.Center);

    /// <summary>From a point of the device's screen to a pixel of the X server's, from its upper-left corner.</summary>
    public unsafe Vector2 OnX(Vector2 point)
    {
        int left, top;
        SDL3.SDL_GetWindowPosition(_game.Window.Handle, &left, &top);
        return new Vector2(left, top) + _game.Window.FromScreen(point);
    }

    private static bool CanBeTouched(Node node) =>
        Stage.Current.Root.HitTest(MiddleOf(node)) is { } hit
        && (node.Descendants().Contains(hit) || hit.Descendants().Contains(node));

    private static string Number(double value) => Math.Round(value).ToString(CultureInfo.InvariantCulture);

    private static void Xdotool(params string[] arguments)
    {
        using var xdotool = Process.Start("xdotool", arguments);
        xdotool.WaitForExit();
        if (xdotool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed");
    }

    private string[] MoveTo(Vector2 point)
    {
        var place = Read(() => _game.Window.FromScreen(point));
        return ["mousemove", "--window", _window, Number(place.X), Number(place.Y)];
    }
}
