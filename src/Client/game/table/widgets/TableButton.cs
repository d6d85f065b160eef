namespace Duvarlin.Client;

/// <summary>One of the four control buttons beside the board. Pressed, it turns pale and its icon dark.</summary>
public sealed class TableButton : Button
{
    private const float SlideSeconds = 0.5f;

    /// <summary>How far the face's picture reaches beyond the button, for its shadow.</summary>
    private const float ShadowRoom = 10;

    private readonly PressIconSwap _iconSwap;
    private Vector2 _home;
    private Routine? _slide;

    public TableButton(Action action) : base(action)
    {
        var (up, down) = (ImagesCache.GetSprite("btn_stretch_btn@4x"), ImagesCache.GetSprite("btn_stretch_push@4x"));
        var (face, icon) = (new Image(up), new Image { Mode = ImageMode.Fit });
        this.Sized(118, 90).WithSound().With(face.Fill(-ShadowRoom), icon);
        _ = new PressIconSwap(this, face) { upImage = up, downImage = down };
        _iconSwap = new PressIconSwap(this, icon);
    }

    /// <summary>Takes the icons "{name}_btn" and, while pressed, "{name}_push".</summary>
    public TableButton Showing(string name, float width, float height)
    {
        _iconSwap.downImage = ImagesCache.GetSprite($"{name}_push@2x");
        _iconSwap.Icon.Sized(width, height).Sprite = _iconSwap.upImage = ImagesCache.GetSprite($"{name}_btn@2x");
        return this;
    }

    public void Place(Vector2 home, float scale)
    {
        _slide?.Stop();
        LocalPosition = _home = home;
        Scale = new Vector2(scale);
    }

    /// <summary>Slides in to its place.</summary>
    public void MoveButton(Vector2 start) =>
        Restart(ref _slide, Tween(GameController.Paced(SlideSeconds), t => LocalPosition = Ease.Lerp(start, _home, t)));

    // Hidden in the middle of a slide, or never shown for it, the button must still come back at its place.
    protected override void OnEnable() => LocalPosition = _home;
}
