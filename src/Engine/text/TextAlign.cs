/*
 * Two sets of choices for placing text; Left and Top are the defaults.
 */
namespace Duvarlin.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
