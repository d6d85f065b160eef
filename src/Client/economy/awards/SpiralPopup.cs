/*
 * Runs the queue and animation for awards that share the AchieveBonusQueue gate. Enqueue stores an
 * award, raises the shared count and starts a wait; Spiral claims the gate, has the subclass Fill
 * the picture, and flies it in. After the hold, Close removes the award and sends END_SHOW, which
 * lowers the count and frees the gate for whichever pop-up polls next.
 */
using System.Collections;

namespace Duvarlin.Client;

/// <summary>A pop-up that spirals in, holds and goes, for each award of its queue in turn.</summary>
/// <typeparam name="TAward">What it queues.</typeparam>
public abstract class SpiralPopup<TAward> : AwardPopup
{
    /// <summary>The height of the picture's middle.</summary>
    protected const float PictureY = 45;

    private const float CircleSpeed = 12;
    private const float CircleSize = 100;
    private const float CircleShrinkPerFrame = 1.8f;
    private const float HoldSeconds = 2.5f;

    /// <summary>
    /// An award stays at the head while it is shown and leaves in Close, so Pending includes it and
    /// duplicate checks see it too.
    /// </summary>
    private readonly Queue<TAward> _queue = [];

    protected SpiralPopup() : base(raysSize: 720, PictureY) => Add(
        Picture("award_shade").Sized(400).At(Anchor.Center, y: PictureY),
        Image = new Image { Mode = ImageMode.Fit }.Sized(280).At(Anchor.Center, y: PictureY),
        Picture("award_ribbon").Sized(620, 124).At(Anchor.Center, y: -170)
            .With(Text = Label(Style.Heading).Fill(new Insets(90, 14, 90, 38))));

    public Image Image { get; }

    /// <summary>The words on the ribbon.</summary>
    public Label Text { get; }

    /// <summary>The awards that wait, after the one being shown.</summary>
    protected IEnumerable<TAward> Pending => _queue;

    protected static Style PlateStyle => Style.Title with { Size = 30, Color = Palette.Brass };

    /// <summary>
    /// A subclass may loosen this, but Spiral still claims the shared gate.
    /// </summary>
    protected virtual bool IsFree => !AchieveBonusQueue.IsBusy && !Collection.IsBusy;

    protected virtual float PollSeconds => 0.5f;

    protected abstract void Fill(TAward award);

    protected virtual void OnLanded() { }

    /// <summary>Hangs a dark plate with these cells under the ribbon.</summary>
    protected void AddPlate(params ReadOnlySpan<Node> cells) =>
        Add(Plate(Row(cells).Spaced(12).Centered(), height: 68).At(Anchor.Center, y: -252));

    protected void Enqueue(TAward award)
    {
        _queue.Enqueue(award);
        AchieveBonusQueue.Count++;
        AwaitTurn();
    }

    private void AwaitTurn() => PlayWhen(() => IsFree, PollSeconds, Spiral());

    private IEnumerator Spiral()
    {
        // Enqueue and Close both start waits, and Close does so for awards of other kinds too, so
        // a turn can come with nothing queued here. It then hides without claiming the gate.
        if (!_queue.TryPeek(out var award))
        {
            Active = false;
            yield break;
        }

        AchieveBonusQueue.IsBusy = true;
        Fill(award);
        Alpha = 1;
        var size = Time.Delta;
        // The radius shrinks per frame, from 100 by 1.8, so the spiral takes 56 frames at whatever
        // rate; angle and scale follow time instead.
        for (var radius = CircleSize; radius > 0; radius -= CircleShrinkPerFrame)
        {
            var (sine, cosine) = Math.SinCos(CircleSpeed * Time.Exact);
            AnchoredPosition = new Vector2((float)sine, (float)cosine) * radius;
            Scale = new Vector2(size = Math.Min(1, size + Time.Delta));
            yield return NextFrame;
        }

        OnLanded();
        Invoke(Close, HoldSeconds);
    }

    private void Close()
    {
        _queue.Dequeue();
        MoveOffScreen();
        EventManager.SendEvent(AchieveBonusQueue.END_SHOW, null, null);
        // This count covers the other award pop-ups as well, and END_SHOW has already lowered it.
        if (AchieveBonusQueue.Count > 0)
            AwaitTurn();
        else
            Active = false;
    }
}
