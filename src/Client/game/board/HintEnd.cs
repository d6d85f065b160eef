namespace Duvarlin.Client;

/// <summary>
/// Where a player aims on a hint: the dot at its end and a fingertip round it. A press there is a press on the place
/// that the hint leads to, wherever the dot stands: past the top of a tall stack, or on the board's frame.
/// </summary>
internal sealed class HintEnd : Node
{
    /// <summary>The side of the square that takes the press, in units of the board.</summary>
    private const float Reach = 40;

    public HintEnd()
    {
        this.Sized(Reach).Named("HintEnd").OnPress(() => Place?.NotifyPressed());
        ReceivesTouches = false;
        TapEvents.Attach(this, () => Place?.Select(), GameController.MakeStep);
    }

    /// <summary>The place that the hint leads to; none while the hint is not shown.</summary>
    public Placeholder? Place
    {
        get;
        set
        {
            field = value;
            ReceivesTouches = value is not null;
        }
    }
}
