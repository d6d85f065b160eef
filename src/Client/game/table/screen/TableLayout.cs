namespace Duvarlin.Client;

/// <summary>
/// Where everything round the board stands on a screen of one shape, in canvas units from the screen's centre. The
/// squarer the screen, the less room is left beside the board; each band changes what the one before it set.
/// </summary>
public sealed partial record TableLayout
{
    private const float Half = Board.Side / 2;
    private const float Quarter = Board.Side / 4;

    /// <summary>A place for what a band has no room for.</summary>
    private const float OutOfSight = 3300;

    public float AvatarSize { get; private init; } = 250;

    /// <summary>There is no room under the avatars, so names and pip counts lie on them.</summary>
    public bool AreCaptionsInside { get; private init; }

    public Vector2 FirstAvatar { get; private init; }
    public Vector2 SecondAvatar { get; private init; }

    public float ButtonScale { get; private init; } = 1;
    public Vector2 Sounds { get; private init; }
    public Vector2 Undo { get; private init; }
    public Vector2 Auto { get; private init; }
    public Vector2 Double { get; private init; }

    /// <summary>Where the cube rests while it is nobody's.</summary>
    public Vector2 Cube { get; private init; }
    public float CubeScale { get; private init; } = 4700;

    /// <summary>How far a doubled cube stands towards the seat that owns it.</summary>
    public float CubeNudge { get; private init; }

    public Vector2 Status { get; private init; }
    public Vector2 StatusSize { get; private init; }
    public float StatusCell { get; private init; } = 32;

    public Vector2 Observers { get; private init; }
    public Vector2 ObserversPivot { get; private init; } = Anchor.Center;
    public Vector2 Pot { get; private init; }

    /// <summary>A tournament has neither cube nor pot, so its texts take their room.</summary>
    public Vector2 TourTexts { get; private init; }
    public Vector2 TourTextsSize { get; private init; }

    /// <summary>The score has no room for both names on one line.</summary>
    public bool IsScoreStacked => TourTextsSize.X < Quarter;

    /// <summary>The screen's short side over its long side and the system bar.</summary>
    public static double RatioOf(Vector2 screen, int bar) =>
        (double)Math.Min(screen.X, screen.Y) / (Math.Max(screen.X, screen.Y) + bar);

    /// <param name="screen">The screen in pixels; a square one counts as portrait.</param>
    /// <param name="bar">The height of the system bar in pixels.</param>
    public static TableLayout For(Vector2 screen, int bar)
    {
        var band = RatioOf(screen, bar) switch
        {
            >= 0.75 => 4,
            > 0.7 => 3,
            > 0.59 => 2,
            > 0.57 => 1,
            _ => 0,
        };
        var bands = screen.X > screen.Y ? LandscapeBands(hasBar: bar != 0) : PortraitBands(hasBar: bar != 0);
        return bands.ElementAt(band);
    }
}
