namespace Duvarlin.Client;

public static partial class Kit
{
    /// <summary>One centred line, which shrinks to fit.</summary>
    public static Label Label(Style style, string text = "") =>
        new(text) { Font = style.Font, FontSize = style.Size, Color = style.Color };

    /// <summary>A label that looks its key up whenever it is shown, and when the language changes.</summary>
    public static Label Translated(Style style, string key) => Label(style).Translating(key);

    /// <summary>A player's name in a row. A long one is cut short, so that a list keeps one size of type.</summary>
    public static Label NameLabel() =>
        new() { Font = Font.Bold, FontSize = 30, MinFontSize = 27, Align = TextAlign.Left };

    /// <summary>Gives a field the translation of the key as its placeholder.</summary>
    public static TextField Hinted(this TextField field, string key) =>
        field.With(new InputAction(new Label().Translating(key), field));

    extension<T>(T node) where T : Node
    {
        /// <summary>Has the node put up its texts whenever it is shown, and again when the language changes.</summary>
        public T Translating(Action apply)
        {
            node.Shown += apply;
            node.ListenWhileShown(User.COMMAND, User.TRANS_APPLIED, apply);
            return node;
        }
    }

    extension(Label label)
    {
        /// <inheritdoc cref="Translated"/>
        public Label Translating(string key) => label.Translating(() => label.Text = User.Translate[key]);

        public Label Left()
        {
            label.Align = TextAlign.Left;
            return label;
        }

        public Label Right()
        {
            label.Align = TextAlign.Right;
            return label;
        }

        public Label Wrapped()
        {
            label.Wrap = true;
            return label;
        }
    }
}
