namespace Duvarlin.LocalServer;

/// <summary>A text of the web side, which is written in each of the client's languages.</summary>
internal sealed record Words(string En, string Ru, string Hy, string Az)
{
    /// <summary>The text in a language code of the configuration, English for any other.</summary>
    public string In(string language) => language switch
    {
        "ru" => Ru,
        "hy" => Hy,
        "az" => Az,
        _ => En,
    };
}
