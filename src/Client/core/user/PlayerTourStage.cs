namespace Duvarlin.Client;

/// <summary>The knockout stage that the player is in.</summary>
public enum PlayerTourStage
{
    PLACE_3 = -2,
    FINISHED = -1,
    FINAL = 0,
    PLACE_1_2 = 1,
    PLACE_1_4 = 2,
    PLACE_1_8 = 3,
    PLACE_1_16 = 4,
    PLACE_1_32 = 5,
}
