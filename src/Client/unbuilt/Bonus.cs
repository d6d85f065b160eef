/*
 * Hides itself when told to show, whatever the value.
 */
namespace Duvarlin.Client;

public sealed class Bonus : Node
{
    public void Show(int value) => Active = false;
}
