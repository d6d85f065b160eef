namespace Duvarlin.Client;

public static partial class User
{
    private const string FallbackLanguage = "en";

    private static string _language = FallbackLanguage;
    private static Translation? _translate;

    // The stored language's table is read on a worker from the start, since the first screen needs it at once.
    private static (string Language, Task<Translation?> Table)? _readAhead;

    /// <summary>The language code. Setting it only stores the choice; <see cref="ApplyTranslate"/> shows it.</summary>
    public static string Language
    {
        get => _language;
        set => Settings.Save("current_language", _language = value);
    }

    /// <summary>The texts of the current language.</summary>
    public static Translation Translate => _translate ??= TakeReadAhead() ?? LoadTranslation() ?? new(JSONNode.Absent);

    /// <summary>Loads the table of <see cref="Language"/> and has the screens refill their texts in its font.</summary>
    public static void ApplyTranslate()
    {
        if (LoadTranslation() is { } translation)
        {
            _translate = translation;
            Guard.Run("User ApplyTranslate: ", () => Announce(TRANS_APPLIED));
        }

        Font.Substitute = OwnFontOf(Language);
    }

    /// <summary>The font that all texts of the language are set in; null for one that uses the usual fonts.</summary>
    public static Font? OwnFontOf(string language) =>
        language == "hy" ? Resources.Load<Font>("Fonts/Noto Sans Armenian") : null;

    private static void InitLanguage()
    {
        if (Settings.Load("current_language") is { Length: > 0 } stored)
            _language = stored;
        else
            Language = Utils.ShortLanguage();

        var language = _language;
        _readAhead = (language, Task.Run(() => ReadQuietly(language)));
    }

    // A table that fails here is read again on the main thread, which reports what is wrong with it.
    private static Translation? ReadQuietly(string language)
    {
        try
        {
            return ReadTable(language);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static Translation? TakeReadAhead()
    {
        var readAhead = _readAhead;
        _readAhead = null;
        return readAhead is var (language, table) && language == _language ? table.Result : null;
    }

    // A language without a table falls back in memory only, so that a later build that has one will use it.
    private static Translation? LoadTranslation()
    {
        if (Guard.Get("User ApplyTranslate: ", () => ReadTable(_language)) is { } translation)
            return translation;

        _language = FallbackLanguage;
        return Guard.Get("User Default ApplyTranslate: ", () => ReadTable(FallbackLanguage));
    }

    private static Translation? ReadTable(string language) =>
        Resources.Load<string>($"Languages/{language}") is { Length: > 0 } text ? new(JSONNode.Parse(text)) : null;
}
