/*
 * Gives the table's popups a common frame, hidden until Active is set. Subclasses pass a title key
 * and put their content into the body through Hold.
 */
namespace Duvarlin.Client;

/// <summary>A panel that opens over the board: a title, a close button, and its content below them.</summary>
public abstract class TablePanel : Box
{
    /// <summary>
    /// Also the top inset of the body and the side inset of the title, which keeps the text clear
    /// of the close button.
    /// </summary>
    private const float TitleHeight = 88;

    private readonly Node _body = new Node().Fill(new Insets(0, TitleHeight, 0, 16));

    protected TablePanel(string titleKey) : base(Palette.Felt, 28)
    {
        (Shadow, Outline, OutlineWidth) = (28, Palette.Brass, 3);
        this.Sized(680, 728).Blocking().Inactive().With(
            Stack(
                Translated(Style.Heading with { Color = Palette.Brass }, titleKey).Fill(new Insets(TitleHeight, 0)),
                IconButton(Icon("icon_close", 40), Close).At(Anchor.Right).Named("CloseButton"),
                Delimiter()).AlongTop(TitleHeight),
            _body);
    }

    public void Close() => Active = false;

    protected void Hold(params ReadOnlySpan<Node> content) => _body.Add(content);
}
