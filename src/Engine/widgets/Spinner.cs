namespace Duvarlin.Engine;

/// <summary>A picture that turns clockwise while it is shown.</summary>
public class Spinner(Sprite? sprite, float degreesPerSecond) : Image(sprite)
{
    protected override void Update()
    {
        if (Color.A > 0)
            Rotation = (Rotation - degreesPerSecond * Time.Delta) % 360;
    }
}
