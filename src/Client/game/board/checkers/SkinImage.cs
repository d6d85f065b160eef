using System.Collections;

namespace Duvarlin.Client;

/// <summary>A checker's picture in a skin. The first skin shows at once, a later one fades in after the old.</summary>
/// <param name="part">The start of the picture's name, to which the colour is added.</param>
public class SkinImage(string part) : Image
{
    private const float FadeSeconds = 0.5f;

    private Routine? _fade;
    private (string Asset, int Color)? _skin;

    public void ApplySettings(string asset, int color)
    {
        if (_skin == (asset, color))
            return;
        var fades = IsShown && _skin?.Color == color;
        _skin = (asset, color);
        _fade?.Stop();
        if (fades)
            _fade = StartRoutine(CrossFade());
        else
            ShowSkin();
    }

    // Hiding ends a fade half-way.
    protected override void OnDisable() => ShowSkin();

    private IEnumerator CrossFade()
    {
        yield return Tween(FadeSeconds, t => Alpha = 1 - t);
        LoadSprite();
        yield return Tween(FadeSeconds, t => Alpha = t);
    }

    private void ShowSkin()
    {
        LoadSprite();
        Alpha = 1;
    }

    private void LoadSprite()
    {
        if (_skin is var (asset, color))
            Sprite = ImagesCache.GetSpriteAsset(asset, part + (color == 1 ? "_black" : "_white"), true);
    }
}
