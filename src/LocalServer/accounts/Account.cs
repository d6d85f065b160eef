namespace Duvarlin.LocalServer;

/// <summary>What lists and tables show of a user.</summary>
internal sealed record UserSummary(
    long Id, string Name, string Avatar, string Frame, string Achieve, int Score, DateTimeOffset Dtp, int Pw);

/// <summary>
/// One player, human or the house's, loaded from the accounts table while something holds it. <see cref="Accounts"/>
/// keeps it weakly: while a session, a table or a feature's field holds it, every look-up finds this object; once
/// nothing does, it leaves memory and a later look-up reads a new one. A feature that wants an account later without
/// keeping it in memory keeps its id. Setting a property stores it and pushes its "uu". Belongs to the loop.
/// </summary>
internal sealed partial class Account
{
    private const long FirstPublicNumber = 100_000;

    public long Id => (long)_row["id"];

    /// <summary>The number that the player sees and quotes to support.</summary>
    public long PublicNumber => FirstPublicNumber + Id;

    /// <summary>Whether the computer plays this account.</summary>
    public bool IsHouse => Number("house") != 0;

    public DateTimeOffset Created => Time("created");

    public string Name { get => Text("name"); set => Set("name", value); }

    /// <summary>The picture's number in <see cref="Avatars"/>, or 0 for none.</summary>
    public int AvatarId { get => Number("avatar"); set => Set("avatar", value); }

    /// <summary>The picture's address, or the empty text.</summary>
    public string Avatar => AvatarId == 0 ? "" : _world.Web.Url(Avatars.PathOf(AvatarId));

    /// <summary>Changed only by the <see cref="Wallet"/>, like <see cref="Points"/>.</summary>
    public int Coins => Number("coins");
    public int Points => Number("points");

    public int Score { get => Number("score"); set => Set("score", value); }
    public int SeasonScore { get => Number("score_s"); set => Set("score_s", value); }
    public int Wins { get => Number("wins"); set => Set("wins", value); }
    public int SeasonWins { get => Number("wins_s"); set => Set("wins_s", value); }
    public int PointsWon { get => Number("points_win"); set => Set("points_win", value); }
    public int SeasonPointsWon { get => Number("points_win_s"); set => Set("points_win_s", value); }
    public int Power { get => Number("pw"); set => Set("pw", value); }
    public int Bronzes { get => Number("t_bronze"); set => Set("t_bronze", value); }
    public int Silvers { get => Number("t_silver"); set => Set("t_silver", value); }
    public int Golds { get => Number("t_gold"); set => Set("t_gold", value); }

    public string Frame { get => Text("frame"); set => Set("frame", value); }
    public string Smile { get => Text("smile"); set => Set("smile", value); }
    public string Board { get => Text("board"); set => Set("board", value); }
    public string Chip { get => Text("chip"); set => Set("chip", value); }
    public string Dice { get => Text("dice"); set => Set("dice", value); }
    public string Achieve { get => Text("achieve"); set => Set("achieve", value); }

    public Bits Assets { get => Bits.Parse(Text("assets")); set => Set("assets", value.ToString()); }
    public Bits SelectedAssets { get => Bits.Parse(Text("assel")); set => Set("assel", value.ToString()); }
    public Bits Achievements { get => Bits.Parse(Text("ach")); set => Set("ach", value.ToString()); }
    public Bits SelectedAchievements { get => Bits.Parse(Text("achsel")); set => Set("achsel", value.ToString()); }
    public int AchievementCount { get => Number("achc"); set => Set("achc", value); }

    public DateTimeOffset PremiumUntil { get => Time("dtp"); set => Set("dtp", value.ToUnixTimeMilliseconds()); }
    public DateTimeOffset FreePointsTaken { get => Time("dtfp"); set => Set("dtfp", value.ToUnixTimeMilliseconds()); }

    public bool IsPremium => PremiumUntil > _world.Now;

    public UserSummary Summary => new(Id, Name, Avatar, Frame, Achieve, Score, PremiumUntil, Power);

    public Connection? Connection => _world.Sessions.Of(this);

    public bool IsOnline => Connection is not null;

    /// <summary>Sends a line when the player is online.</summary>
    public void Send(string command, object? payload = null) => Connection?.Send(command, payload);

    /// <summary>Pushes a "uu" key, for the keys that a feature keeps itself.</summary>
    public void Update(string key, object value) => Send("uu", new { k = key, v = value });
}
