/*
 * Flies a token with an amount from a seat to the pot or from the pot to a seat. Both public entry
 * points go through Launch, which clears the previous flight, sets the text and starts the new
 * routine. The routines move, scale and fade the one shared token and finish with Hide. Positions
 * come straight from the bank and the seats, so this node must share their coordinates.
 */
using System.Collections;

namespace Duvarlin.Client;

/// <summary>Carries an amount between an avatar and the pot. A new flight replaces a running one.</summary>
public sealed class WinScore : Node
{
    private const float FadeSeconds = 0.2f;
    private const float MoveSeconds = 0.35f;
    private const float PauseSeconds = 0.3f;
    private const float GlowSeconds = 1.5f;
    private const float rotationSpeed = 80;
    private const float Tiny = 0.1f;
    /// <summary>
    /// The token's scale at the pot: 150 units shrink to 75.
    /// </summary>
    private const float InPot = 0.5f;

    private readonly Bank _bank;
    private readonly IReadOnlyList<Seat> _seats;
    private readonly Node _token;
    private readonly Image back1 = Picture("win_rays").Sized(340);
    private readonly Image back2 = Picture("win_rays").Sized(270);
    private Routine? _flight;

    public WinScore(Bank bank, IReadOnlyList<Seat> seats)
    {
        (_bank, _seats) = (bank, seats);
        scoreText = new Label { Font = Font.Bold, FontSize = 44, Shadow = true };
        Add(_token = Stack(back1, back2, Picture("win_token"), scoreText.Fill(28)).Sized(150).Named("Token"));
        Hide();
    }

    /// <summary>
    /// Called only by a flight that reaches the pot. One that is hidden or replaced on the way
    /// never calls back.
    /// </summary>
    public delegate void ShowCallback();

    public Label scoreText { get; }

    /// <summary>
    /// The 8 matches the offset of the picture inside Bank, so the token meets the picture and not
    /// the node's centre.
    /// </summary>
    private Vector2 BankPosition => _bank.LocalPosition + new Vector2(0, 8);

    /// <summary>Takes an amount from a seat to the pot, and calls back when it has arrived.</summary>
    public void ShowToBank(int playerIndex, int score, ShowCallback callback) =>
        Launch(score, ToBank(_seats[playerIndex], callback));

    public void ShowToPlayer(int playerIndex, int score) => Launch(score, ToPlayer(_seats[playerIndex]));

    public void Hide()
    {
        _flight?.Stop();
        SwitchGlow(false);
        _token.Active = false;
    }

    private void SwitchGlow(bool value) => back1.Active = back2.Active = value;

    /// <summary>
    /// The flight is an iterator, so none of its body has run yet when the old flight is cleared
    /// here. Alpha must return to 1 because ToPlayer leaves it at 0.
    /// </summary>
    private void Launch(int score, IEnumerator flight)
    {
        Hide();
        scoreText.Text = Utils.FormatNumber(score);
        (_token.Alpha, _token.Active) = (1, true);
        _flight = StartRoutine(flight);
    }

    private IEnumerator ToBank(Seat seat, ShowCallback callback)
    {
        _token.LocalPosition = seat.LocalPosition;
        yield return SmoothScale(Tiny, 1);
        yield return Wait(PauseSeconds);
        yield return SmoothMove(seat.LocalPosition, BankPosition, 1, InPot);
        // Hide comes before the callback: if the callback launched another flight, a later Hide
        // would stop that one.
        Hide();
        callback();
    }

    /// <summary>
    /// The token grows on its way to the seat, glows there for 1.5 seconds, then shrinks and fades.
    /// The glow does not go through Paced, unlike the move and the fade.
    /// </summary>
    private IEnumerator ToPlayer(Seat seat)
    {
        yield return SmoothMove(BankPosition, seat.LocalPosition, InPot, 1);
        SwitchGlow(true);
        yield return Tween(GlowSeconds, t =>
        {
            // The rays turn 80 * 1.5 = 120 degrees over the glow, the two pictures in opposite
            // directions.
            back2.Rotation = rotationSpeed * GlowSeconds * t;
            back1.Rotation = -back2.Rotation;
        });
        SwitchGlow(false);
        yield return Tween(GameController.Paced(FadeSeconds), t =>
            (_token.Scale, _token.Alpha) = (new Vector2(Ease.Lerp(1, Tiny, t)), 1 - t));
        Hide();
    }

    private IEnumerator SmoothScale(float from, float to) =>
        Tween(GameController.Paced(FadeSeconds), t => _token.Scale = new Vector2(Ease.Lerp(from, to, t)));

    // The token has its new size before it arrives.
    private IEnumerator SmoothMove(Vector2 from, Vector2 to, float fromScale, float toScale) =>
        Tween(GameController.Paced(MoveSeconds), t =>
        {
            _token.LocalPosition = Ease.Lerp(from, to, Ease.InOut(t));
            // The factor is 1.75 * t, so the new size is reached at t = 0.57, after 0.2 of the
            // 0.35 seconds (both before pacing).
            _token.Scale = new Vector2(Ease.Lerp(fromScale, toScale, t * MoveSeconds / FadeSeconds));
        });
}
