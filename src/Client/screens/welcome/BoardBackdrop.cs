namespace Duvarlin.Client;

/// <summary>Felt with a row of points along the top and the bottom, as if the screen were a board.</summary>
public sealed class BoardBackdrop : Node
{
    public BoardBackdrop(float pointLength)
    {
        var lower = Picture("points_edge").AlongBottom(pointLength);

        // Turned about its base, which then lies on the bottom edge.
        lower.Scale = -Vector2.One;
        lower.Pivot = Anchor.Top;
        Add(Felt(), Picture("points_edge").AlongTop(pointLength), lower);
    }
}
