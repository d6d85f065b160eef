/*
 * Hides itself when told to show.
 */
namespace Duvarlin.Client;

public sealed class RateApp : Node
{
    public void Show() => Active = false;
}
