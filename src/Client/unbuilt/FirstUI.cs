/*
 * Holds screen id 401 and adds nothing else to Node.
 */
namespace Duvarlin.Client;

public sealed class FirstUI : Node
{
    public const int SCREEN_ID = 401;
}
