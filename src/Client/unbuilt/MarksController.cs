/*
 * Gives Node a type of its own, without members or behaviour.
 */
namespace Duvarlin.Client;

public sealed class MarksController : Node
{

}
