using System.Collections;

namespace Duvarlin.Client;

// What the client decides about a tournament by itself, ahead of the server's push.
public static partial class User
{
    public static bool HasTourBegun => TournamentStatus > PlayerTourStatus.REGISTERED;

    /// <summary>Moves the status on, because a countdown to the start or to the finish has run out.</summary>
    public static void PassTourDeadline() => SetTourStatus(TournamentStatus switch
    {
        PlayerTourStatus.CAN_REGISTER => PlayerTourStatus.NO_PLAY,
        PlayerTourStatus.REGISTERED => PlayerTourStatus.PLAY,
        _ => PlayerTourStatus.IDLE,
    });

    /// <summary>
    /// Tells what is left until a deadline once a second, and moves the status on once it has passed. The deadline is
    /// read afresh each time, since a push may move it meanwhile.
    /// </summary>
    public static IEnumerator CountDownToTourDeadline(Func<DateTime> deadline, Action<TimeSpan> tell)
    {
        while (deadline() - ServerTime is var left && left > TimeSpan.Zero)
        {
            tell(left);
            yield return Node.Wait(1);
        }
        PassTourDeadline();
    }

    /// <summary>
    /// Gives a player without a stage the first one. The match for third place, negative too, is a stage.
    /// </summary>
    public static void EnterTourStage(int startStage)
    {
        if (HasTourBegun && TournamentStage == (int)PlayerTourStage.FINISHED)
            TournamentStage = startStage;
    }
}
