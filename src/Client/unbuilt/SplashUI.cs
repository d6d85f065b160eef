/*
 * Node subclass with screen number 404, whose static Init and Disable do nothing.
 */
namespace Duvarlin.Client;

public sealed class SplashUI : Node
{
    public const int SCREEN_ID = 404;

    public static void Init() { }

    public static void Disable() { }
}
