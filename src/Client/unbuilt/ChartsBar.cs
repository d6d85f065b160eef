/*
 * Holds screen id 606 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class ChartsBar : Node
{
    public const int SCREEN_ID = 606;
}
