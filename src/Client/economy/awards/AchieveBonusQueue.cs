namespace Duvarlin.Client;

/// <summary>The gate that lets one achievement, bonus or reward be shown at a time.</summary>
public sealed class AchieveBonusQueue : Node
{
    public const string END_SHOW = "ABES";

    /// <summary>The awards of all three kinds that wait or are being shown.</summary>
    public static int Count { get; set; }

    public static bool IsBusy { get; set; }

    protected override void Awake()
    {
        (Count, IsBusy) = (0, false);
        EventManager.StartListening(END_SHOW, OnEndShow);
    }

    private static void OnEndShow(string? code, string? payload) => (Count, IsBusy) = (Count - 1, false);
}
