/*
 * Holds screen id 603 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class AchievementsBar : Node
{
    public const int SCREEN_ID = 603;
}
