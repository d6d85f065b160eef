/*
 * Produces the portrait layouts for the same five ratio bands, with the controls above the centre
 * instead of to its left. For indexes the sequence by band, so a yield added, removed or moved
 * shifts the bands after it. Bands 1 to 4 are copies of their predecessor with some values
 * replaced. The system bar counts twice: it lowers the ratio that selects the band, and through
 * hasBar it moves items within the band.
 */
namespace Duvarlin.Client;

public sealed partial record TableLayout
{
    private static IEnumerable<TableLayout> PortraitBands(bool hasBar)
    {
        // The shared height of the buttons and the cube, which stand symmetrically round x = 0
        // with the cube in the middle.
        var row = Quarter + (hasBar ? 88 : 60);
        var layout = new TableLayout
        {
            FirstAvatar = new(Quarter - 35, Half + 100),
            SecondAvatar = new(-Quarter + 35, Half + 100),
            Sounds = new(-330, row),
            Undo = new(330, row),
            Auto = new(-190, row),
            Double = new(190, row),
            Cube = new(0, row),
            CubeNudge = 50,
            Status = new(-Half + 45, Half + (hasBar ? 110 : 140)),
            StatusSize = new(32, 128),
            Observers = new(Half - 32, Half + 230),
            Pot = new(0, hasBar ? 610 : 660),
            TourTexts = new(70, row),
            TourTextsSize = new(380, 84),
        };
        yield return layout;

        // The vectors in layout already hold the old row, so a new value has no effect until every
        // position on the row is set again below.
        row = Quarter + (hasBar ? 100 : 70);
        yield return layout = layout with
        {
            AvatarSize = 240,
            FirstAvatar = new(Quarter - 35, Half + 105),
            SecondAvatar = new(-Quarter + 35, Half + 105),
            Sounds = new(-320, row),
            Undo = new(320, row),
            Auto = new(-180, row),
            Double = new(180, row),
            Cube = new(0, row),
            CubeNudge = 45,
            Status = new(-Half + 45, Half + 100),
            Observers = new(Half - 32, Half + 210),
            Pot = new(0, hasBar ? 610 : 630),
            TourTexts = new(70, row),
        };

        // Two rows replace the single one. They are 122 units apart either way (65 + 57 or 35 +
        // 87), and a bar lifts both by 30.
        var (upper, lower) = (Half + (hasBar ? 65 : 35), Half - (hasBar ? 57 : 87));
        // Band 2 is centred on x = -38: the avatars stand 186 to either side of it, at 148 and
        // -224, and Cube, Double, Pot and TourTexts lie on it. Auto and Undo share x = 333.
        yield return layout = layout with
        {
            FirstAvatar = new(148, Half + 45),
            SecondAvatar = new(-224, Half + 45),
            Sounds = new(OutOfSight + 33, Half + 65),
            Undo = new(333, lower),
            Auto = new(333, upper),
            Double = new(-38, lower),
            Cube = new(-38, upper),
            CubeNudge = 0,
            Status = new(-Half + 35, Half + 70),
            Observers = new(Half - 32, Half + 180),
            Pot = new(-38, hasBar ? 565 : 600),
            TourTexts = new(-38, 600),
            TourTextsSize = new(480, 68),
        };

        // Band 3 brings Sounds back into view but inherits Auto from band 2. StatusSize and
        // StatusCell belong together: StatusBar.Place turns 100 by 25 with a cell of 25 into 128
        // by 32 design units, then scales by 25/32.
        yield return layout = layout with
        {
            AvatarSize = 160,
            AreCaptionsInside = true,
            FirstAvatar = new(165, Half + 38),
            SecondAvatar = new(-165, Half + 38),
            Sounds = new(-Half + 90, Half - 15),
            Undo = new(Half - 90, Half - 15),
            Double = new(40, Half - 15),
            Cube = new(-40, Half - 15),
            CubeScale = 2800,
            StatusSize = new(100, 25),
            StatusCell = 25,
            TourTexts = new(0, Half + 48),
            TourTextsSize = new(166, 150),
        };

        // Band 4 also serves square screens. With a bar the cube stands 70 above Double and is
        // nudged when owned; without one they lie side by side at -50 and 50. The avatars keep
        // their places from band 3.
        yield return layout with
        {
            AvatarSize = hasBar ? 100 : 160,
            ButtonScale = 0.5f,
            Sounds = new(-Half + 50, Half),
            Undo = new(Half - 50, Half),
            Auto = new(Half - 50, Half + 70),
            Double = new(hasBar ? 0 : 50, Half),
            Cube = hasBar ? new(0, Half + 70) : new(-50, Half),
            CubeScale = 2400,
            CubeNudge = hasBar ? 45 : 0,
            Status = hasBar ? new(-Half + 90, Half + 75) : new(-280, Half + 90),
            StatusSize = new(hasBar ? 125 : 80, 25),
            Observers = new(-Half + 120, Half + 10),
            Pot = hasBar ? new(-38, 565) : new(0, 490),
        };
    }
}
