/*
 * Holds screen id 602 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class RulesBar : Node
{
    public const int SCREEN_ID = 602;
}
