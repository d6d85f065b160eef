namespace Duvarlin.Client;

/// <summary>A brass-rimmed panel over its dimmed parent. It starts hidden, and a touch outside it closes it.</summary>
public class Showcase : Node
{
    private const float Width = 800 - 2 * Margin;

    private readonly LinearLayout _column;
    private readonly Label _title;

    public Showcase()
    {
        _column = Column(Row(
            Space(64),
            _title = Label(Style.Heading with { Color = Palette.Brass }).Grow(),
            IconButton(Icon("icon_close", 40), Close, 64).Named("ClosePreview"))).Spaced(12).Padded(24, 22);
        this.Inactive().With(
            new Box(Color.Black.WithAlpha(0.6f)).OnPress(Close),
            Panel(_column));
        Navigator.CloseOnBack(this, Close);
    }

    /// <summary>The panel alone, in the middle of its parent and as high as its content.</summary>
    public static Box Panel(Node content) =>
        new Box(Palette.Felt, 28) { Shadow = 28, Outline = Palette.Brass, OutlineWidth = 3 }
            .With(content).At(Anchor.Center).Wide(Width).Fit().Blocking();

    public void Show(string title)
    {
        _title.Text = title;
        Active = true;
    }

    public void Close() => Active = false;

    /// <summary>Puts the content under the title. The panel is as high as it needs.</summary>
    public Showcase Holding(Node content)
    {
        _column.Add(content);
        return this;
    }
}
