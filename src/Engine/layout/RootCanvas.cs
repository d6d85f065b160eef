namespace Duvarlin.Engine;

/// <summary>The root of the scene: the device's screen in canvas units.</summary>
public sealed class RootCanvas : Node
{
    internal RootCanvas() => FitScreen();

    public CanvasScaler Scaler { get; } = new();

    internal void FitScreen()
    {
        var pixelsPerUnit = Scaler.PixelsPerUnit(Screen.Size);
        Scale = new Vector2(pixelsPerUnit);
        SizeDelta = Screen.Size / pixelsPerUnit;
        AnchoredPosition = Screen.Size / 2;
    }
}
