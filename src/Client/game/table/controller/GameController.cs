namespace Duvarlin.Client;

/// <summary>Runs the table while the game screen is shown.</summary>
public sealed partial class GameController
{
    public const int LongGame = 1;
    public const int ShortGame = 2;

    /// <summary>What the table's animation times are multiplied by in a fast game.</summary>
    public const float fastCoef = 0.4f;

    /// <summary>The rules of the current table.</summary>
    public static int gameType { get; internal set; } = LongGame;

    public static bool IsGameFast { get; internal set; }

    /// <summary>How long an animation takes at the current table.</summary>
    public static float Paced(float seconds) => IsGameFast ? seconds * fastCoef : seconds;
}
