/*
 * Hides itself when told to show, whatever achievement it is given.
 */
namespace Duvarlin.Client;

public sealed class Achieve : Node
{
    public void Show(string name, string title, bool isAsset) => Active = false;
}
