namespace Duvarlin.Client;

public static partial class Utils
{
    private const string KnownLanguages = "af ar be bg ca cs da de el et eu fi fo fr he hu id is it ja ko lt lv nl no "
        + "pl pt ro ru sk sl sr sv th tr uk vi zh";

    /// <summary>The code that a first run stores for the system's language.</summary>
    public static string ShortLanguage() => Host.Current.Language switch
    {
        "es" => "sp",
        "nb" or "nn" => "no",
        "hr" or "bs" => "sr",
        var code when KnownLanguages.Split(' ').Contains(code) => code,
        _ => "en",
    };

    /// <summary>The language in which to show a text written by the server, which has only these two.</summary>
    public static string DisplayLanguage() => User.Language == "ru" ? "ru" : "en";

    /// <summary>The version of a server text {"ru", "en"} that the player should see.</summary>
    public static string Localized(this JSONNode versions) => versions[DisplayLanguage()].Value;

    /// <inheritdoc cref="Localized(JSONNode)"/>
    public static string Localized(this TypedJson versions) => versions[DisplayLanguage()].Value;
}
