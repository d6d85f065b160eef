namespace Duvarlin.Client;

/// <summary>The summary of an account stored on this device. Its members, in this order, are its stored form.</summary>
public sealed class CacheUser
{
    public string Token { get; init; } = "";

    public string Name { get; init; } = "";

    public string Avatar { get; init; } = "";

    public string Frame { get; init; } = "";

    /// <summary>The end of premium, as the server wrote it.</summary>
    public string DTP { get; init; } = "";

    public int Score { get; init; }

    public int Power { get; init; }

    public int Coins { get; init; }

    public int Points { get; init; }

    public int Wins { get; init; }

    internal static CacheUser From(string token, JSONNode account) => new()
    {
        Token = token,
        Name = account["name"].Value,
        Avatar = account["avatar"].Value,
        Frame = account["frame"].Value,
        DTP = account["dtp"].Value,
        Score = account["score"].AsInt,
        Power = account["pw"].AsInt,
        Coins = account["coins"].AsInt,
        Points = account["points"].AsInt,
        Wins = account["wins"].AsInt,
    };
}
