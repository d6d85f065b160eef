namespace Duvarlin.Client;

/// <summary>The medallists of past tournaments.</summary>
public sealed class GloryTournamentsMenu() : HallMenu(prefix: "tour_", screenName: "GloryTournaments")
{
    public const int SCREEN_ID = 524;
}
