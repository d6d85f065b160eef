namespace Duvarlin.Engine;

/// <summary>Marks a node that stops rays: the disc or ellipse that fills its rectangle.</summary>
public interface ICollider;

/// <summary>Ray casts against the shown colliders. Points are screen pixels.</summary>
public static class Physics
{
    /// <summary>The topmost collider that a ray into the screen meets at the point.</summary>
    public static Node? RaycastInto(Vector2 point) => Raycast(point, Vector2.Zero);

    /// <summary>
    /// The first collider that an endless ray along the screen meets. Of several round its origin, the topmost.
    /// </summary>
    public static Node? Raycast(Vector2 origin, Vector2 direction)
    {
        (Node? Node, float Distance) nearest = (null, float.MaxValue);
        Search(Stage.Current.Root, origin, direction, ref nearest);
        return nearest.Node;
    }

    private static void Search(Node node, Vector2 origin, Vector2 direction, ref (Node? Node, float Distance) nearest)
    {
        if (!node.IsShown)
            return;
        if (node is ICollider && Distance(node, origin, direction) is { } distance && distance <= nearest.Distance)
            nearest = (node, distance);
        for (var i = 0; i < node.Children.Count; i++)
            Search(node.Children[i], origin, direction, ref nearest);
    }

    /// <summary>How many lengths of the direction the ray travels to the collider; null when it misses.</summary>
    private static float? Distance(Node collider, Vector2 origin, Vector2 direction)
    {
        var from = InUnitDisc(collider, origin);
        var outside = from.LengthSquared() - 1;
        if (outside <= 0)
            return 0;
        var along = InUnitDisc(collider, origin + direction) - from;
        var closing = -Vector2.Dot(from, along);
        var square = closing * closing - along.LengthSquared() * outside;
        return closing > 0 && square >= 0 ? (closing - MathF.Sqrt(square)) / along.LengthSquared() : null;
    }

    private static Vector2 InUnitDisc(Node collider, Vector2 point) =>
        (collider.FromScreen(point) - collider.Center) / (collider.Size / 2);
}
