namespace Duvarlin.LocalServer;

/// <summary>Why a step is illegal.</summary>
internal enum Foul
{
    None,

    /// <summary>The remaining dice do not make that distance.</summary>
    NoSuchDice,
    NoChecker,
    MustEnterFirst,
    PointClosed,
    NotAllHome,

    /// <summary>A die larger than needed bears off only from the rearmost point.</summary>
    NotRearmost,
    HeadAlreadyLeft,

    /// <summary>Six points in a row, with no opposing checker past them.</summary>
    ShutsOpponentIn,

    /// <summary>Another play uses more dice, or the larger one.</summary>
    WastesDice,
}
