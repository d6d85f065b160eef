/*
 * Turns the table's state into what the player reads: game info, money, dice skins, the cube, the
 * tournament's score and messages, tips and the colours of the hint curves. Most methods pass
 * values straight to a widget. The tournament score is also kept in pieces, because the layout
 * decides how they are joined; the orientation code sends them through ShowTourScore again after
 * each new layout.
 */
using System.Globalization;

namespace Duvarlin.Client;

// What describes the table and lies on it: status, money, dice, cube, hint curves and the tournament's texts.
public sealed partial class GameUI
{
    private const float TipSeconds = 1;
    private const float TourMessageSeconds = 2.5f;

    /// <summary>
    /// Fades in from transparent to full beige at 0.6 of the gradient. Both gradients are made once
    /// and shared by the curves.
    /// </summary>
    private readonly Gradient _legalLine =
        new((0, BezierLines.Beige.WithAlpha(0)), (0.6f, BezierLines.Beige), (1, BezierLines.Beige));

    private readonly Gradient _blockedLine = new((0, Color.Hex(0x800000, 0)), (0.1f, Color.Hex(0x800000, 0.1f)));

    /// <summary>The first name, the wins and the second name; empty while no score is shown.</summary>
    private string[] _tourScore = [];

    public void SetGameInfo(bool cube, bool speed, int type, int bet, PremiumStatus premiumStatus, bool isTour)
    {
        // Ends the loading notice that OnEnable put up: the table's details are now known.
        Navigator.SwitchNetLoader(false);
        StatusBar.Active = true;
        // A tournament table shows no premium status, whatever was passed.
        StatusBar.SetGameInfo(cube, speed, type, bet, isTour ? PremiumStatus.None : premiumStatus);
    }

    public void SetBalance(int balance) => BalanceText.Text = Utils.FormatNumber(balance);

    public void UpdateBank(int value) => Bank.UpdateBank(value);

    /// <summary>One skin for a roll; those of seats 0 and 1 for the opening throw.</summary>
    public void SetDices(string skin, string? skin2)
    {
        // For a roll, the seat in position says whose dice get the skin. A second skin marks the
        // opening throw, and only then does the cup take the player's own dice.
        Dices.SetDiceType(gameController.position, skin, skin2);
        if (skin2 != null)
            DiceDropper.SetDiceType(User.Dice);
    }

    public void SwitchDiceDropper(bool on) => DiceDropper.Active = on;

    public void ShowDave(int mult, int position)
    {
        // A multiplier of 1 or a negative position hides the cube; 2 at position 0 shows it.
        DaveCube.Active = mult >= 2 && position >= 0;
        if (DaveCube.Active)
            DaveCube.Show(mult, position);
    }

    public void SwitchTourWait(bool on)
    {
        WaitText.Active = on;
        // Waiting wipes the score, and switching the wait off does not bring it back: SetTourScore
        // has to be called again.
        if (on)
            ShowTourScore([]);
    }

    public void SetTourScore(string name1, string name2, int score1, int score2, bool visible) =>
        ShowTourScore(visible ? [InScore(name1), $"<color=#ffd800>{score1} : {score2}</color>", InScore(name2)] : []);

    public void SetTourStageText(int count, bool visible) => TourStageText.Text = visible ? StageLine(count) : "";

    public void SetTourMessage(string text) => TourNotify.ShowTourMessage(text, TourMessageSeconds);

    private void ShowTourScore(string[] parts)
    {
        _tourScore = parts;
        // Stacked, the pieces stand on separate lines; otherwise they share one, as in Ann 2 : 1
        // Bob. An empty array clears the label.
        TourScoreText.Text = string.Join(_layout.IsScoreStacked ? '\n' : ' ', parts);
    }

    /// <summary>A name that stays on one line and leaves room for the score.</summary>
    private static string InScore(string name)
    {
        const int MostLetters = 17;
        // Counts whole visible characters, so an emoji or an accented letter is not cut in two. A
        // name of 17 stays as it is; one of 18 becomes its first 16 and an ellipsis, 17 again.
        var letters = new StringInfo(name);
        if (letters.LengthInTextElements > MostLetters)
            name = $"{letters.SubstringByTextElements(0, MostLetters - 1)}…";
        // The label wraps, so ordinary spaces could break the name across lines. It also reads
        // markup, so the name is escaped, and only after the cut, which could otherwise split an
        // escape.
        return Markup.Escape(name.Replace(' ', '\u00a0'));
    }

    private static string StageLine(int winsNeeded)
    {
        var texts = User.Translate;
        var wins = Utils.Pluralize(winsNeeded, texts["tour_win_1"], texts["tour_win_2"], texts["tour_win_3"]);
        var stage = TournamentsMenu.GetStageFromNumber(User.TournamentStage);
        return $"{stage} {texts.Format("tour_win_count_till", winsNeeded, wins)}";
    }

    private void ShowTip(StatusBar.Tip tip)
    {
        Navigator.HideNotify(true);
        GameController.LogEvent("Show tip");
        var texts = User.Translate;
        Navigator.ShowNotify(tip switch
        {
            StatusBar.Tip.Bonus => texts["bonus"],
            StatusBar.Tip.Double => $"{texts["double"]}: {YesOrNo(gameController.IsDoubleGame)}",
            StatusBar.Tip.Speed => $"{texts["speed"]}: {YesOrNo(GameController.IsGameFast)}",
            StatusBar.Tip.Type =>
                $"{texts["game_type"]}: {texts[GameController.gameType == GameController.LongGame ? "long" : "short"]}",
            _ => texts["bet"],
        }, TipSeconds);

        // The text under no_yes is a pair in that order: no at 0, yes at 1.
        string YesOrNo(bool isSo) => texts.Buttons("no_yes")[isSo ? 1 : 0];
    }

    /// <summary>Brightens the curve that a dragged checker is nearest to.</summary>
    private void OnShowLine(string code, string? data)
    {
        // The message carries a curve's index as text. Null, anything but a number and an index
        // outside the current curves are ignored: with three curves, 0 to 2 pass.
        if (code != Chip.SHOW_LINE || !int.TryParse(data, CultureInfo.InvariantCulture, out var number)
            || number < 0 || number >= Curves.curves.Count)
        {
            return;
        }

        // Curve n leads to the place named by entry n of activeStepList, so the two lists must
        // keep the same order.
        var target = board.Places[board.Places.activeStepList[number]];
        Curves.curves[number].Gradient = target.IsAvailable ? _legalLine : _blockedLine;
    }
}
