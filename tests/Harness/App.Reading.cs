using SkiaSharp;

namespace Duvarlin.Tests;

internal sealed partial class App
{
    /// <summary>Every shown node of that kind, in drawing order.</summary>
    public List<T> All<T>() where T : Node => [.. Shown(Stage.Root).OfType<T>()];

    /// <summary>The shown nodes of that kind, from the top of the screen down.</summary>
    public List<T> Rows<T>() where T : Node => [.. All<T>().OrderByDescending(row => row.ScreenPosition.Y)];

    /// <summary>The topmost shown node of that kind.</summary>
    public T Find<T>() where T : Node => All<T>().LastOrDefault() ?? throw Failure($"No {typeof(T).Name} is shown");

    /// <summary>The topmost shown node of that name, below a node or anywhere.</summary>
    public Node Find(string name, Node? within = null) =>
        Shown(within ?? Stage.Root).LastOrDefault(node => node.Name == name) ?? throw Failure($"No {name} is shown");

    public bool IsShown(string name) => Shown(Stage.Root).Any(node => node.Name == name);

    /// <summary>What the shown labels read, below a node or anywhere.</summary>
    public List<string> Texts(Node? within = null) =>
        [.. Labels(within).Select(label => label.ShownText).Where(text => text != "")];

    /// <summary>Whether some shown label contains the text.</summary>
    public bool Shows(string text) => Texts().Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>The screen as a window of that width would show it, with every slow picture painted.</summary>
    public SKImage Render(int shortSide = 540)
    {
        var size = Screen.Size * shortSide / Math.Min(Screen.Width, Screen.Height);
        var info = new SKImageInfo((int)size.X, (int)size.Y);
        using var surface = SKSurface.Create(info);
        // The first drawing orders the pictures, and a changed size needs one more to come to rest.
        for (var pass = 0; pass < 4; pass++)
        {
            surface.Canvas.Clear(SKColors.Black);
            Stage.Draw(surface.Canvas, info.Rect);
            SpinWait.SpinUntil(IsBackgroundDone, TimeSpan.FromSeconds(20));
        }
        return surface.Snapshot();
    }

    // A plug-in's request to the scripted web ends only when that is pumped.
    private bool IsBackgroundDone()
    {
        _scripted?.Web.Pump();
        return Background.IsIdle;
    }

    public void Screenshot(string path, int shortSide = 540)
    {
        using var image = Render(shortSide);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    private IEnumerable<Label> Labels(Node? within) => Shown(within ?? Stage.Root).OfType<Label>();

    private static IEnumerable<Node> Shown(Node top) =>
        top is { IsShown: true, Alpha: > 0 } ? top.Children.SelectMany(Shown).Prepend(top) : [];
}
