/*
 * Stands for one selectable language. The options menu creates a row, adds it to its list and
 * calls FillLanguage, which sets the code that a tap will apply. A tap stores that code in
 * User.Language and sends SELECT_LANG, on which the menu loads the translation and leaves for the
 * home menu.
 */
namespace Duvarlin.Client;

/// <summary>A row of the language list: the flag, the language's own name, and a mark on the current one.</summary>
public sealed class LanguageItem : Button
{
    public const string SELECT_LANG = "SELECT_LANG";

    /// <summary>Given in place of a flag's address when the configuration has none.</summary>
    public const string NoFlag = "default";

    private string _language = "";

    public LanguageItem()
    {
        var back = new Box(Color.Clear, 18);
        Activated += ApplyLanguage;
        PressedChanged += isPressed => back.Color = Color.Black.WithAlpha(isPressed ? 0.08f : 0);
        this.Tall(104).WithSound().With(back, Row(Flag, Title.Grow(), Mark).Spaced(24).Padded(24, 0));
    }

    public Label Title { get; } = Label(Style.Body.OnPaper).Left();

    /// <summary>
    /// The "fake" sprite stays until a flag has been loaded, and for good when NoFlag is given.
    /// </summary>
    public Image Flag { get; } = Icon("fake", 64);

    /// <summary>Shown on the current language.</summary>
    public Image Mark { get; } = Icon("icon_check").Tinted(Palette.Accent);

    public void FillLanguage(string code, string flag)
    {
        // The name is written in the language's own script, so the row takes a font for that
        // language if there is one and otherwise keeps its own.
        Title.Font = User.OwnFontOf(code) ?? Title.Font;
        _language = code;
        Title.Text = OwnName(code) ?? Title.Text;
        // Worked out once, at filling; the menu rebuilds its rows after each closing, which keeps
        // the mark right.
        Mark.Active = code == User.Language;
        if (flag != NoFlag)
            Guard.Run("LanguageItem FillLanguage: ", () => WebPicture.Load(flag, picture => Flag.Sprite = picture));
    }

    public void ApplyLanguage()
    {
        Statistic.LogEvent("Languages", "Select language");
        // Must come before the event, whose listener calls User.ApplyTranslate for the language
        // just chosen.
        User.Language = _language;
        EventManager.SendEvent(SELECT_LANG, "", "");
    }

    /// <summary>
    /// Null for a code not listed, on which FillLanguage leaves the title unchanged.
    /// </summary>
    private static string? OwnName(string code) => code switch
    {
        "en" => "English",
        "ru" => "Русский",
        "uk" => "Українська",
        "tr" => "Türkçe",
        "it" => "Italiano",
        "fr" => "Français",
        "es" => "Español",
        "de" => "Deutsch",
        "az" => "Azərbaycanca",
        "hy" => "հայերեն",
        "he" => "עברי",
        "am" => "Հայերեն",
        _ => null,
    };
}
