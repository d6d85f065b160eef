using System.Collections;

namespace Duvarlin.Client;

/// <summary>The full-screen loader. It blocks touches at once, but a short wait is never seen.</summary>
public sealed class Loader : WaitSign
{
    public const string COMMAND = "LDR_CMD";

    private const float DelayToShow = 0.2f;
    private static readonly Color s_solid = Color.Black.WithAlpha(0.8f);

    public Loader() : base(COMMAND, Color.White.WithAlpha(0.95f), Style.Body with { Color = s_solid }) =>
        this.Blocking().With(
            Column(Spinner(112, RotationSpeed).Tinted(s_solid), Label.Wrapped()).Spaced(36).Padded(Margin).Centered());

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(Appear());
    }

    private IEnumerator Appear()
    {
        Alpha = 0;
        yield return Wait(DelayToShow + Time.Delta);
        Alpha = 1;
    }
}
