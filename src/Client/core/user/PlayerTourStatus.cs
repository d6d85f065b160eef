namespace Duvarlin.Client;

/// <summary>The player's standing in the current tournament.</summary>
public enum PlayerTourStatus
{
    IDLE = 0,
    CAN_REGISTER = 1,
    REGISTERED = 2,
    PLAY = 3,
    NO_PLAY = 4,
    FINISHED = 5,
    BRONZE = 6,
    SILVER = 7,
    GOLD = 8,
}
