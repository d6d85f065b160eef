/*
 * Shows a single message for a set time, either sliding the box up or growing it in place. Both
 * ways run the same coroutine, Present, and differ only in the pose function they pass, where 0 is
 * hidden and 1 is fully shown. They share the routine in _running, so either hide method stops
 * whichever message is running.
 */
using System.Collections;

namespace Duvarlin.Client;

/// <summary>A short message: the toast that slides up, or the tournament message that grows in place.</summary>
public sealed class Notify : Box
{
    /// <summary>How far below the screen's edge the toast waits.</summary>
    public const float RestDepth = 190;

    private const float MoveTime = 0.2f;
    private const float Rise = 350;

    private readonly Label _text;
    private Vector2? _rest;
    private Routine? _running;

    public Notify() : base(Palette.Paper, 28)
    {
        Shadow = 16;
        Alpha = 0;
        this.Across(680).With(
            _text = Label(Style.Body.OnPaper with { Size = 28 }).Wrapped().Fill(new Insets(Margin, 24)));
    }

    /// <summary>The message in view; empty when there is none.</summary>
    public string Text => Alpha > 0 ? _text.ShownText : "";

    /// <summary>
    /// Read once, before Slide first moves the box. Reading it later would measure the rise from a
    /// displaced position.
    /// </summary>
    private Vector2 Rest => _rest ??= AnchoredPosition;

    public void Show(string message, float seconds) => Restart(ref _running, Present(message, seconds, Slide));

    /// <summary>
    /// The tween starts near t = 1, so running it on a box that is already hidden would flash it
    /// into view.
    /// </summary>
    public void Hide(bool isFast)
    {
        _running?.Stop();
        if (isFast)
            Slide(0);
        else if (Alpha > 0)
            _running = StartRoutine(Tween(MoveTime, t => Slide(1 - t)));
    }

    public void ShowTourMessage(string message, float seconds) =>
        Restart(ref _running, Present(message, seconds, Grow));

    public void HideTourMessage()
    {
        _running?.Stop();
        Grow(0);
    }

    protected override void OnDisable() => Alpha = 0;

    private IEnumerator Present(string message, float seconds, Action<float> pose)
    {
        _text.Text = message;
        yield return Tween(MoveTime, pose);
        yield return Wait(seconds);
        yield return Tween(MoveTime, t => pose(1 - t));
    }

    /// <summary>
    /// Alpha is a switch here, not a fade: at t = 0.5 the box is 175 above its rest and already
    /// opaque.
    /// </summary>
    private void Slide(float t) => (AnchoredPosition, Alpha) = (Rest + new Vector2(0, Rise * t), t > 0 ? 1 : 0);

    private void Grow(float t) => (Scale, Alpha) = (new Vector2(t), t > 0 ? 1 : 0);
}
