using System.Collections;

namespace Duvarlin.Client;

/// <summary>
/// The full-screen loader. It blocks touches at once, but a short wait is never seen, and none lasts for ever.
/// </summary>
public sealed class Loader : WaitSign
{
    public const string COMMAND = "LDR_CMD";

    /// <summary>Longer than any wait that has a limit of its own.</summary>
    public const int PatienceSeconds = 30;

    private const float DelayToShow = 0.2f;
    private static readonly Color s_solid = Color.Black.WithAlpha(0.8f);
    private static readonly Color s_semi = Color.White.WithAlpha(0.95f);

    private readonly Box _plate;

    public Loader() : base(COMMAND, s_semi, Style.Body with { Color = s_solid }) =>
        this.Blocking().With(_plate = Sheet(
                Column(Spinner(112, RotationSpeed).Tinted(s_solid), Label.Wrapped()).Spaced(36).Padded(40))
            .Across(720));

    /// <summary>The answer that would have switched it off was lost, or could not be read.</summary>
    public event Action? WaitedInVain;

    private bool IsOnTop => Stage.Current.Root.HitTest(ToScreen(Center)) is var top && (top == this || top == _plate);

    protected override void OnEnable()
    {
        base.OnEnable();
        // At the table the board stays in sight behind a wait, as it does behind a dialog, and so does its sheet.
        var isAtTable = Navigator.IsAtTable;
        Color = isAtTable ? Dialog.Dim : s_semi;
        _plate.Color = isAtTable ? Palette.Paper : Palette.Paper.WithAlpha(0);
        StartRoutine(Appear());
        StartRoutine(LosePatience());
    }

    private IEnumerator Appear()
    {
        Alpha = 0;
        yield return Wait(DelayToShow + Time.Delta);
        Alpha = 1;
    }

    // Under a dialog or the store's sheet it is the player who is being waited for, and he may take his time.
    private IEnumerator LosePatience()
    {
        for (var waited = 0; waited < PatienceSeconds; waited = IsOnTop ? waited + 1 : 0)
            yield return Wait(1);
        WaitedInVain?.Invoke();
    }
}
