namespace Duvarlin.Client;

/// <summary>A bar that asks to share the app. No menu calls for it at present.</summary>
public sealed class ShareBar() : Node(Translated(Style.Title, "share_us"))
{
    public const int SCREEN_ID = 604;
}
