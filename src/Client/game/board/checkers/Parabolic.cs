using System.Collections;

namespace Duvarlin.Client;

/// <summary>Moves a checker: in flights along an arc, and between them by a pull towards where it belongs.</summary>
public sealed class Parabolic(Node piece)
{
    /// <summary>The share of the remaining way that the pull would cover in a second.</summary>
    private const float PullRate = 15;

    /// <summary>The pull closes a gap this small at once, so that the board comes to rest.</summary>
    private const float SnapDistance = 0.25f;

    private Routine? _flight;
    private MoveCallback? _callback;

    public delegate void MoveCallback();

    /// <summary>Seconds that the next flight takes at normal speed.</summary>
    public float duration { get; set; } = 0.3f;

    public float arcHeight { get; set; } = 130;

    /// <summary>The arc bulges downwards.</summary>
    public bool isFlipArc { get; set; }

    /// <summary>A finger holds the checker, so it is not pulled.</summary>
    public bool isDrag { get; set; }

    public bool IsMoving => _flight?.IsRunning == true;

    /// <summary>Where the checker belongs.</summary>
    public Vector2 Destination { get; private set; }

    /// <summary>Starts a flight; one that is under way lands first. A hidden checker does not fly.</summary>
    public void MoveParabolic(Vector2 destination, MoveCallback? callback = null)
    {
        Land();
        if (!piece.IsShown)
            return;
        (Destination, _callback) = (destination, callback);
        _flight = piece.StartRoutine(Fly(piece.LocalPosition, destination));
    }

    /// <summary>Gives the checker another place to belong; between flights it glides there.</summary>
    public void SetDestination(Vector2 destination) => Destination = destination;

    /// <summary>Ends the flight now, with its callback, so that whoever waits for the landing hears of it.</summary>
    public void Land()
    {
        if (!IsMoving)
            return;
        Abort();
        _callback?.Invoke();
    }

    /// <summary>Ends the flight without its callback.</summary>
    public void Abort() => _flight?.Stop();

    /// <summary>Call once a frame, after the frame's other work.</summary>
    public void Pull()
    {
        if (IsMoving || isDrag)
            return;
        var next = Ease.Lerp(piece.LocalPosition, Destination, PullRate * Time.Delta);
        piece.LocalPosition = Vector2.Distance(next, Destination) < SnapDistance ? Destination : next;
    }

    private IEnumerator Fly(Vector2 origin, Vector2 target)
    {
        var arc = new Vector2(0, isFlipArc ? -arcHeight : arcHeight);
        var step = Time.Delta / GameController.Paced(duration);
        for (var progress = 0f; progress <= 1; progress += step)
        {
            piece.LocalPosition = Vector2.Lerp(origin, target, progress) + arc * MathF.Sin(progress * MathF.PI);
            yield return Node.NextFrame;
        }
        Land();
    }
}
