/*
 * Holds screen id 608 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class OpensBar : Node
{
    public const int SCREEN_ID = 608;
}
