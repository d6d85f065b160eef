namespace Duvarlin.Client;

/// <summary>One side of a two-segment switch: white icons and texts that turn black when it is chosen.</summary>
public sealed class Segment : Button
{
    private readonly Image _face = new();
    private readonly Image _tick = Icon("icon_check", 30).Tinted(Palette.Accent).At(Anchor.TopRight, -10, -6);
    private readonly Graphic[] _content;

    public Segment(params Graphic[] content)
    {
        _content = content;
        this.Grow().WithSound().With(_face, Row(content).Spaced(12).Padded(20, 0).Centered(), _tick);
    }

    public void Show(bool isChosen, string face)
    {
        _face.Sprite = ImagesCache.GetSprite(face);
        _tick.Active = isChosen;
        foreach (var graphic in _content)
            graphic.Color = isChosen ? Color.Black : Color.White;
    }
}
