namespace Duvarlin.LocalServer;

/// <summary>A player's standing in the current tournament: the values of "t_player_status".</summary>
internal enum TourStatus
{
    Idle,
    CanRegister,
    Registered,
    Play,
    NoPlay,
    Finished,
    Bronze,
    Silver,
    Gold,
}
