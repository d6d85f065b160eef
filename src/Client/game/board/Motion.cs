using System.Collections;

namespace Duvarlin.Client;

/// <summary>The timing that the board's pieces share.</summary>
internal static class Motion
{
    /// <summary>Slides a node, fast at first and settling.</summary>
    public static IEnumerator Slide(Node node, Vector2 origin, Vector2 destination, float seconds) => Node.Tween(
        GameController.Paced(seconds), t => node.LocalPosition = Ease.Lerp(origin, destination, (2 - t) * t));

    /// <summary>Gives each frame the share of the remaining angle that a turn covers in it.</summary>
    public static IEnumerator Turn(float seconds, Action<float> approach) =>
        Node.Tween(GameController.Paced(seconds), t => approach(MathF.Sqrt(t) * t));
}
