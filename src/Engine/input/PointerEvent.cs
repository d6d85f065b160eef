/*
 * Selects the handler in Node.Raise, where a kind without its own arm raises DragEnded.
 */
namespace Duvarlin.Engine;

internal enum PointerEvent
{
    Down,
    Up,
    Exit,
    Enter,
    DragStart,
    Drag,
    DragEnd,
}
