namespace Duvarlin.Client;

/// <summary>Holds one node in its middle, and scales it down when a low screen leaves it too little height.</summary>
public sealed class Shrinking(Node held) : Node(held)
{
    protected override void Arrange()
    {
        var content = Children[0];
        var wanted = content.Measure(Size.X).Y;
        content.Scale = new Vector2(wanted > Size.Y ? Math.Max(Size.Y, 0) / wanted : 1);
    }
}
