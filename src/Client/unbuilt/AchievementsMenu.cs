/*
 * Holds screen id 508 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class AchievementsMenu : Node
{
    public const int SCREEN_ID = 508;
}
