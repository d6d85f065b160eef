/*
 * Keeps a two-state key whose whole look follows from isActive: the setter swaps icon and face
 * together, so a change from code redraws it just as a click does.
 */
namespace Duvarlin.Client;

/// <summary>A key that stays down when clicked and comes up at the next click.</summary>
public sealed class ControlButton : Button
{
    private readonly Image _face = new();
    private readonly Image _icon = new() { Mode = ImageMode.Fit };
    private readonly Sprite? _enableIcon;
    private readonly Sprite? _disableIcon;

    public ControlButton(Sprite? enableIcon, Sprite? disableIcon)
    {
        (_enableIcon, _disableIcon) = (enableIcon, disableIcon);
        this.WithSound().With(_face, _icon.Sized(48));
        // Runs the setter to draw the raised look, so the icons must already be stored.
        isActive = false;
        Activated += Switch;
    }

    public bool isActive
    {
        get;
        set
        {
            field = value;
            _icon.Sprite = value ? _enableIcon : _disableIcon;
            _face.Sprite = ImagesCache.GetSprite(value ? "btn_stretch_push@4x_0" : "btn_stretch_btn@4x_0");
        }
    }

    public void Switch() => isActive = !isActive;
}
