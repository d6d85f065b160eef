using System.Collections;

namespace Duvarlin.Client;

/// <summary>
/// What every award is shown on: two fans of light that turn against each other. Touches pass through.
/// </summary>
public abstract class AwardPopup : Node
{
    private const float RotationSpeed = 60;
    private const float ShadeScale = 1.5f;

    protected AwardPopup(float raysSize, float raysY)
    {
        this.Sized(raysSize).With(
            Picture("award_shade").Sized(raysSize * ShadeScale),
            Rays(RotationSpeed, raysSize),
            Rays(-RotationSpeed, raysSize * 0.8f));
        MoveOffScreen();

        Node Rays(float speed, float size) =>
            new Spinner(ImagesCache.GetSprite("award_rays"), speed).Sized(size).At(Anchor.Center, y: raysY);
    }

    /// <summary>Whether an award is in sight, and not just waiting for its turn.</summary>
    public bool IsPresenting => IsShown && Alpha > 0;

    /// <summary>A dark plate with a brass rim, as wide as what it holds.</summary>
    protected static Node Plate(Node content, float height) =>
        new Box(Palette.DeepFelt, height / 2) { Outline = Palette.Brass, Shadow = 8 }
            .With(content.Fill(new Insets(height / 2, 0))).Tall(height).Fit();

    protected void MoveOffScreen() => (AnchoredPosition, Alpha) = (new Vector2(-2000), 0);

    /// <summary>Looks every so many seconds whether the animation may start, and then plays it.</summary>
    protected void PlayWhen(Func<bool> isFree, float pollSeconds, IEnumerator animation)
    {
        StartRoutine(WaitAndPlay());

        IEnumerator WaitAndPlay()
        {
            while (!isFree())
                yield return Wait(pollSeconds);
            yield return animation;
        }
    }
}
