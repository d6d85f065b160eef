/*
 * Holds the signed-in player's values in static properties, which the rest of the client reads.
 * Most setters are private, so those values change only through this class. The name, the local
 * avatar path and the achievement counts also write themselves to Settings when set, and Init
 * loads them back at start-up. No setter here announces a change; that is a separate step through
 * Announce.
 */
namespace Duvarlin.Client;

public static partial class User
{
    /// <summary>
    /// Channels run from 0 to 1, as in Utils.RGBColor, so 0.84 is about 214 of 255.
    /// Epaulet.TextColor picks among these six by colour level.
    /// </summary>
    public static readonly Color Color0 = new(0.84f, 0.84f, 0.84f);
    public static readonly Color Color1 = new(0.74f, 0.61f, 0);
    public static readonly Color Color2 = new(0.96f, 0.04f, 0.03f);
    public static readonly Color Color3 = new(0.19f, 0.84f, 0.2f);
    public static readonly Color Color4 = new(0.17f, 0.3f, 0.76f);
    public static readonly Color Color5 = new(0.76f, 0.35f, 0.76f);

    /// <summary>
    /// Init fills these four fields directly rather than through the properties, so that loading
    /// does not write the same values back to Settings.
    /// </summary>
    private static string _name = "";
    private static string? _avatarLocal;
    private static int _achievementsCount;
    private static int _achievementsAllCount;

    /// <summary>The id that the server uses in commands and lists; empty before the log-in.</summary>
    public static string UID { get; set; } = "";

    /// <summary>The public number shown to the player.</summary>
    public static string RID { get; private set; } = "";

    public static string Name
    {
        get => _name;
        // The assignment is evaluated before the call, so the field already has the new value when
        // Save runs.
        set => Settings.Save("name", _name = value);
    }

    public static string? AvatarUrl { get; private set; }

    /// <summary>The path of the player's own picture while it waits for upload.</summary>
    public static string? AvatarLocal
    {
        get => _avatarLocal;
        set => Settings.Save("avatar_local", _avatarLocal = value);
    }

    public static int Coins { get; private set; }
    public static int Points { get; private set; }
    public static int Score { get; private set; }
    public static int ScoreSeason { get; private set; }
    public static int Wins { get; private set; }
    public static int WinsSeason { get; private set; }
    public static int PointsWin { get; private set; }
    public static int PointsWinSeason { get; private set; }
    public static int Power { get; private set; }
    /// <summary>
    /// A score of 0 gives level 0 of band 0: colour 0, text "0", sprite "p0_00". At 170,000 there
    /// are 1,700 levels, hence band 17: colour 1, "0", "p1_01".
    /// </summary>
    public static Epaulet EpauletData { get; private set; } = Utils.CalcEpaulet(0);

    // The names of the selected items and of the selected achievement.
    public static string? Frame { get; private set; }
    public static string? Smile { get; private set; }
    public static string? Board { get; private set; }
    public static string? Chip { get; private set; }
    public static string? Dice { get; private set; }
    public static string? Achieve { get; private set; }

    // Bitmask words; see Ownership.
    public static IReadOnlyList<int> Assets { get; private set; } = [];
    /// <summary>
    /// An entry with index 1 and mask 4 is selected when the second word has bit 2 set; an empty
    /// list selects nothing.
    /// </summary>
    public static IReadOnlyList<int> AssetsSelected { get; private set; } = [];
    public static IReadOnlyList<int> Achievements { get; private set; } = [];
    public static IReadOnlyList<int> AchievementsSelected { get; private set; } = [];

    /// <summary>
    /// Unlike the two achievement counts below, this one is not stored and starts at 0 in each run.
    /// </summary>
    public static int AssetsCount { get; set; }

    public static int AchievementsCount
    {
        get => _achievementsCount;
        set => Settings.Save("achieves_count", _achievementsCount = value);
    }

    public static int AchievementsAllCount
    {
        get => _achievementsAllCount;
        set => Settings.Save("achieves_all_count", _achievementsAllCount = value);
    }

    public static bool IsHaveNews { get; private set; }
    public static bool IsHaveMessages { get; private set; }
    public static int FriendsCount { get; private set; }

    /// <summary>
    /// HasTourBegun compares this with REGISTERED by numeric order, so reordering the enum's
    /// members would change its result.
    /// </summary>
    public static PlayerTourStatus TournamentStatus { get; private set; }

    /// <summary>A <see cref="PlayerTourStage"/> value.</summary>
    public static int TournamentStage { get; set; } = (int)PlayerTourStage.FINISHED;

    public static int TournamentBronzes { get; private set; }
    public static int TournamentSilvers { get; private set; }
    public static int TournamentGoldens { get; private set; }

    /// <summary>The stakes that the server allows.</summary>
    public static int[] Bets { get; set; } = [0];

    public static void SetTourStatus(PlayerTourStatus value) => TournamentStatus = value;

    /// <summary>The rank badge: its colour level from 0 to 5, the text on it and its sprite's name.</summary>
    public readonly record struct Epaulet(int color, string level, string image)
    {
        /// <summary>
        /// CalcEpaulet caps the colour at 5; a level outside 1 to 5 falls back to Color0.
        /// </summary>
        public Color TextColor => color switch
        {
            1 => Color1,
            2 => Color2,
            3 => Color3,
            4 => Color4,
            5 => Color5,
            _ => Color0,
        };
    }
}
