/*
 * Holds screen id 511 and a static UID, empty until set.
 */
namespace Duvarlin.Client;

public sealed class ChatMenu : Node
{
    public const int SCREEN_ID = 511;

    public static string UID { get; set; } = "";
}
