/*
 * Plays queued collection pieces one after another. Show adds a piece and waits for IsBusy to
 * clear; Present claims the gate, animates the piece and schedules Close, which removes it, sends
 * END_SHOW and starts the next wait. Count and IsBusy are static and are released only by the
 * END_SHOW listener, so Awake must have run before a piece closes.
 */
using System.Collections;

namespace Duvarlin.Client;

/// <summary>The pop-up for a piece of a collection. It has a gate of its own and waits for nothing else.</summary>
public sealed class Collection : AwardPopup
{
    public const string END_SHOW = "CES";

    private const float PollSeconds = 1;
    private const float PauseSeconds = 1.5f;

    private readonly Queue<JSONNode> _queue = [];

    public Collection() : base(raysSize: 380, raysY: 0) => Add(
        new Box(Palette.DeepFelt, 75).Sized(150),
        Iconimage = new Image().Sized(126),
        FrameImage = new Image().Sized(176),
        Plate(Translated(Style.Title with { Size = 21, Color = Palette.Brass }, "new_piece"), height: 46)
            .At(Anchor.Center, y: -122));

    public static int Count { get; private set; }

    public static bool IsBusy { get; private set; }

    public Image Iconimage { get; }
    public Image FrameImage { get; }

    /// <summary>Queues the piece {"coll_id", "item_id"}.</summary>
    public void Show(JSONNode data)
    {
        _queue.Enqueue(data);
        Statistic.LogEvent("Main", "Give collection item");
        Count++;
        AwaitTurn();
    }

    protected override void Awake() => EventManager.StartListening(END_SHOW, OnEndShow);

    private static void OnEndShow(string? code, string? payload) => (Count, IsBusy) = (Count - 1, false);

    /// <summary>
    /// Present is an iterator, so its body, including the Peek, runs when the turn comes and not
    /// when the piece is queued.
    /// </summary>
    private void AwaitTurn() => PlayWhen(() => !IsBusy, PollSeconds, Present());

    private IEnumerator Present()
    {
        IsBusy = true;
        // The piece stays at the head until Close dequeues it. Its number is padded to two digits,
        // so piece 7 loads smile_07.
        var (collection, piece) = (_queue.Peek()["coll_id"].Value, _queue.Peek()["item_id"].AsInt);
        Iconimage.Sprite = ImagesCache.GetSprite("coll", collection, $"smile_{piece:00}");
        FrameImage.Sprite = ImagesCache.GetSprite("coll", collection, "z_coll");

        // Each phase starts from the scale, height and opacity at which the one before ended, so
        // the picture doesn't jump. Together they last 2.18 seconds.
        yield return Phase(0.08f, scale: (0.4f, 1.2f), y: (0, -50), alpha: (0.4f, 1));
        yield return Phase(2, scale: (1.2f, 1.5f), y: (-50, -80), alpha: (1, 1));
        yield return Phase(0.1f, scale: (1.5f, 2), y: (-80, -80), alpha: (1, 0));

        MoveOffScreen();
        // IsBusy stays true through this pause, which keeps the next piece 1.5 seconds behind.
        Invoke(Close, PauseSeconds);
        Active = false;
    }

    private IEnumerator Phase(float seconds, (float, float) scale, (float, float) y, (float, float) alpha)
    {
        return Tween(seconds, t =>
        {
            Scale = new Vector2(Along(scale, t));
            AnchoredPosition = new Vector2(0, Along(y, t));
            Alpha = Along(alpha, t);
        });

        static float Along((float From, float To) range, float t) => Ease.Lerp(range.From, range.To, t);
    }

    private void Close()
    {
        _queue.Dequeue();
        EventManager.SendEvent(END_SHOW, null, null);
        // Read after END_SHOW, whose listener has taken this piece off Count.
        Active = Count > 0;
        if (Active)
            AwaitTurn();
    }
}
