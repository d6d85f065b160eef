using System.Collections;

namespace Duvarlin.Desktop;

/// <summary>Shows a short message low on the screen, above everything and out of the way of touches.</summary>
internal sealed class ToastPlugin : Plugin
{
    private const float Fade = 0.2f;
    private const float ShortestStay = 2;
    private const float SecondsPerCharacter = 0.06f;
    private const float Widest = 700;

    private Node? _toast;

    public void Show(string text)
    {
        var label = new Label(text) { FontSize = 28, Wrap = true }.Fill(new Insets(36, 20));
        var pill = new Box(Color.Hex(0x1d2426, 0.96f), radius: 38)
        {
            Shadow = 12,
            Outline = Color.White.WithAlpha(0.2f),
        };
        pill.Named("SystemToast").With(label).At(Anchor.Bottom, y: 340);

        // A little slack keeps rounding from wrapping the last word.
        pill.SizeDelta = pill.Measure(Widest) + Vector2.UnitX;

        _toast?.Destroy();
        Stage.Root.Add(_toast = pill);
        pill.StartRoutine(ComeAndGo(pill, Math.Max(ShortestStay, text.Length * SecondsPerCharacter)));
    }

    private static IEnumerator ComeAndGo(Node toast, float seconds)
    {
        yield return Node.Tween(Fade, t => toast.Alpha = t);
        yield return Node.Wait(seconds);
        yield return Node.Tween(Fade, t => toast.Alpha = 1 - t);
        toast.Destroy();
    }
}
