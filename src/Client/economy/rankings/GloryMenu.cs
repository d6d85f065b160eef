namespace Duvarlin.Client;

/// <summary>The medallists of past seasons.</summary>
public sealed class GloryMenu() : HallMenu(prefix: "", screenName: "Glory")
{
    public const int SCREEN_ID = 516;
}
