/*
 * Produces the landscape layouts for the five ratio bands, from the longest screen to the
 * squarest. For takes one with ElementAt, so the order of the yields is the band number, and the
 * iterator runs only as far as the band asked for. A band starts as a copy of the one before it,
 * so whatever it does not set is inherited, and a changed value also reaches the later bands that
 * do not set it again.
 */
namespace Duvarlin.Client;

public sealed partial record TableLayout
{
    private static IEnumerable<TableLayout> LandscapeBands(bool hasBar)
    {
        // Negative x is left of the centre. With a system bar the column stands 40 units further
        // out.
        var column = -Quarter - (hasBar ? 95 : 55);
        var layout = new TableLayout
        {
            FirstAvatar = new(-Half - 100, 150),
            SecondAvatar = new(-Half - 100, -210),
            Status = new(-Half - (hasBar ? 55 : 75), Half - 52),
            StatusSize = new(250, 32),
            Observers = new(-Half, Half - 27),
            Pot = new(hasBar ? -610 : -660, -35),
            TourTextsSize = new(150, 240),
            CubeNudge = 40,
        }.WithColumnAt(column);
        yield return layout;

        // Band 1, ratios above 0.57 up to 0.59. WithColumnAt moves the buttons, cube and
        // tournament texts first, then the initialiser changes the rest. Storing the result in
        // layout makes it the base of band 2.
        yield return layout = layout.WithColumnAt(-Quarter - (hasBar ? 105 : 85)) with
        {
            AvatarSize = 240,
            FirstAvatar = new(-Half - 115, 150),
            SecondAvatar = new(-Half - 115, -210),
            Status = new(-Half - 85, Half - 52),
            Pot = new(hasBar ? -600 : -620, -35),
            CubeNudge = 45,
        };

        // Band 2, up to 0.7, gives up the single column: Undo, Auto, Double and Cube form a two by
        // two block, and Sounds goes out of sight. A StatusSize taller than wide makes StatusBar
        // stack its signs.
        yield return layout = layout with
        {
            AvatarSize = 220,
            AreCaptionsInside = true,
            FirstAvatar = new(-Half - 10, Quarter + 65),
            SecondAvatar = new(-Half - 10, -Quarter - 65),
            ButtonScale = 0.9f,
            Sounds = new(-Half - 106, OutOfSight + 65),
            Undo = new(-Half - 56, -65),
            Auto = new(-Half - 56, 65),
            Double = new(-Half + 60, -65),
            Cube = new(-Half + 60, 65),
            CubeScale = 3700,
            CubeNudge = 0,
            Status = new(-Half - (hasBar ? 200 : 220), Half - 160),
            StatusSize = new(32, 128),
            Observers = new(-Half - 170, -170),
            Pot = new(hasBar ? -553 : -600, 0),
            TourTexts = new(-Half + 70, 0),
            TourTextsSize = new(134, 240),
        };

        // Band 3, below 0.75. Sounds is brought back and ButtonScale returned to 1, since both
        // would otherwise be inherited from band 2. Auto, Status, Observers and Pot stay where
        // band 2 put them.
        yield return layout = layout with
        {
            AvatarSize = 160,
            FirstAvatar = new(-Half - 38, 180),
            SecondAvatar = new(-Half - 38, -180),
            ButtonScale = 1,
            Sounds = new(-Half + 10, Half - 60),
            Undo = new(-Half + 10, -Half + 60),
            Double = new(-Half + 10, -40),
            Cube = new(-Half + 10, 40),
            CubeScale = 2800,
            TourTexts = new(-Half - 48, -40),
            TourTextsSize = new(160, 110),
        };

        // Band 4, from 0.75 up: 1024 by 768 without a bar gives exactly 0.75, while a bar of 48
        // gives 0.716 and so band 3.
        yield return layout with
        {
            AvatarSize = hasBar ? 100 : 160,
            FirstAvatar = new(-Half - 38, hasBar ? 180 : 160),
            SecondAvatar = new(-Half - 38, hasBar ? -180 : -160),
            ButtonScale = 0.5f,
            Sounds = new(-Half - 5, Half - 60),
            Undo = new(-Half - 5, -Half + 60),
            Auto = new(-Half - 70, -Half + 60),
            Double = new(-Half - 5, hasBar ? 0 : -35),
            Cube = hasBar ? new(-Half - 70, 0) : new(-Half - 5, 35),
            CubeScale = 2400,
            CubeNudge = hasBar ? 45 : 0,
            Status = hasBar ? new(-Half - 30, Half - 80) : new(-Half - 40, Half - 125),
            StatusSize = hasBar ? new(25, 100) : new(125, 60),
            StatusCell = 25,
            Observers = new(-Half - 5, -60),
            ObserversPivot = new(0.5f, 0.85f),
            Pot = new(hasBar ? -553 : -470, 0),
            TourTexts = new(-Half - 48, 8),
            TourTextsSize = new(160, 130),
        };
    }

    /// <summary>The buttons and the cube in one column next to the board.</summary>
    private TableLayout WithColumnAt(float x) => this with
    {
        Sounds = new(x, 320),
        Auto = new(x, 180),
        Cube = new(x, 0),
        Double = new(x, -180),
        Undo = new(x, -320),
        TourTexts = new(x - 12, -40),
    };
}
