namespace Duvarlin.Client;

/// <summary>A user's private mark, on a slip that its colour can be read against. It follows edits.</summary>
public sealed class MarkTag : Box
{
    private readonly string? _promptKey;
    private string _userId = "";

    /// <param name="fontSize">The size of the note.</param>
    /// <param name="promptKey">What to say for a user without a note; without one the tag is hidden then.</param>
    public MarkTag(float fontSize, string? promptKey = null) : base(Palette.Paper, fontSize / 2)
    {
        _promptKey = promptKey;
        Add(MarkText = Label(Style.Title with { Size = fontSize }).Fill(new Insets(fontSize / 2, fontSize / 10)));
    }

    public Label MarkText { get; }

    /// <summary>Dark under a bright colour, which is one rich in green, and paper under any other.</summary>
    public static Color SlipFor(Color ink) => ink.G > 0.5f ? Palette.DeepFelt : Palette.Paper;

    /// <summary>Lets the owner's showing govern the listener, since a tag without a note is hidden itself.</summary>
    public MarkTag In(Node owner)
    {
        owner.ListenWhileShown(MarksController.UPDATE, (id, _) =>
        {
            if (id == _userId)
                FillMark(id);
        });
        return this;
    }

    public void FillMark(string userId)
    {
        _userId = userId;
        var mark = Marks.GetMark(((JSONNode)userId).AsInt);
        if (mark.Text.Length == 0 && _promptKey != null)
            mark = new MarkItem(User.Translate[_promptKey], 0);
        EmojiHelper.CheckAndParseEmoji(MarkText, mark.Text);
        (MarkText.Color, Color) = (mark.Color, SlipFor(mark.Color));
        Active = mark.Text.Length > 0;
    }
}
