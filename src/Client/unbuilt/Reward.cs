/*
 * Hides itself when told to show, whatever the value and place.
 */
namespace Duvarlin.Client;

public sealed class Reward : Node
{
    public void Show(int value, string place) => Active = false;
}
