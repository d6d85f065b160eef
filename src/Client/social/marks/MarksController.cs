/*
 * Edits the note and colour of one mark, for the user whose id Profile saved under LastShownKey.
 * OnEnable loads the mark into _id, _color and _mark, and typing or tapping a swatch changes only
 * those fields and what the editor shows. SetMark sends them to the server, stores them through
 * Marks, hides the editor and raises UPDATE, on which MarkTag redraws. Cancelling merely hides it,
 * and the next showing loads the stored mark again.
 */
using System.Globalization;

namespace Duvarlin.Client;

/// <summary>The editor of the private mark on the user whose profile is open.</summary>
public sealed class MarksController : Node
{
    /// <summary>Raised after a save, with the user's id as the code.</summary>
    public const string UPDATE = "UPDATE_MARK";

    /// <summary>As much as the server keeps of a note.</summary>
    public const int LongestNote = 500;

    private int _id;
    private int _color;
    /// <summary>
    /// The note as typed; it is trimmed only when saved.
    /// </summary>
    private string _mark = "";

    public MarksController()
    {
        MarkInputField = new TextField
        {
            Multiline = true,
            MaxLines = 4,
            Color = Palette.Ebony,
            Padding = new Insets(24, 22),
            CharacterLimit = LongestNote,
        };
        MarkInputField.Changed += OnChangeMark;
        MarkInputField.Done += SetMark;
        MarkInputField.Changed += ShowLength;
        Add(
            new Box(Color.Black.WithAlpha(0.5f)).OnPress(CancelMark),
            Sheet(Column(
                    Translated(Style.Body.OnPaper with { Size = 28 }, "info_mark").Wrapped(),
                    Column(Inlay().With(MarkInputField), NoteLength).Spaced(6),
                    Row([.. Enumerable.Range(0, Marks.ColorCount).Select(Swatch)]).Spaced(14).Centered(),
                    Row(
                        PaperButton("cancel", CancelMark).Named("CancelMarkButton").Grow(),
                        AffirmingButton("ok", SetMark).Named("SetMarkButton").Grow()).Spaced(20))
                .Spaced(28).Padded(Margin)).At(Anchor.Center).Wide(700).Fit());
    }

    public TextField MarkInputField { get; }

    /// <summary>How much of the note's room is taken.</summary>
    public Label NoteLength { get; } = Label(Style.Caption.OnPaper with { Size = 22 }).Right();
    /// <summary>
    /// Slot i belongs to colour index i here and in ColorsTexts. Swatch fills both while the
    /// constructor builds the row, so SelectColor must not run before that.
    /// </summary>
    public Box[] ColorsBackgrounds { get; } = new Box[Marks.ColorCount];
    public Label[] ColorsTexts { get; } = new Label[Marks.ColorCount];

    public void SetMark()
    {
        var note = _mark.Trim();
        Connector.SendCommand("save_note", new TypedJson { ["id"] = _id, ["color"] = _color, ["note"] = note });
        // Saved before the event goes out, because listeners read the mark back through
        // Marks.GetMark.
        Marks.SaveMark(_id, _color, note);
        Active = false;
        // MarkTag compares this text with the user id it holds, so the number is written without
        // regard to the device's culture.
        EventManager.SendEvent(UPDATE, _id.ToString(CultureInfo.InvariantCulture));
    }

    public void CancelMark() => Active = false;

    public void OnChangeMark(string text) => _mark = text;

    public void SelectColor(int index)
    {
        _color = index;
        // The chosen swatch has white letters on its colour, each other one coloured letters on
        // white.
        for (var i = 0; i < Marks.ColorCount; i++)
        {
            var color = Marks.ConvertColor(i);
            (ColorsBackgrounds[i].Color, ColorsTexts[i].Color) =
                i == index ? (color, Color.White) : (Color.White, color);
        }
    }

    protected override void OnEnable()
    {
        _id = Settings.LoadInt(Profile.LastShownKey, -1);
        var mark = Marks.GetMark(_id);
        // A mark whose note was emptied starts at colour 0 again, even if it was stored with
        // colour 4.
        SelectColor(mark.Text.Length == 0 ? 0 : mark.ColorIndex);
        MarkInputField.Text = _mark = mark.Text;
        // Sets the counter whether or not assigning the text raises Changed.
        ShowLength(mark.Text);
        MarkInputField.Focus();
    }

    /// <summary>
    /// Counts the untrimmed text: twelve characters give "12/500".
    /// </summary>
    private void ShowLength(string note) => NoteLength.Text = $"{note.Length}/{LongestNote}";

    private static Box Inlay() => new(Color.White, 20) { Outline = Palette.Grey.WithAlpha(0.4f) };

    private Button Swatch(int index)
    {
        ColorsBackgrounds[index] = new Box(Color.White, 20) { Outline = Marks.ConvertColor(index), OutlineWidth = 3 };
        ColorsTexts[index] = Label(Style.Title, "Aa");
        return Tappable(() => SelectColor(index), ColorsBackgrounds[index].With(ColorsTexts[index]))
            .Sized(78).Named($"MarkColor{index}");
    }
}
