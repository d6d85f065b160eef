/*
 * Checks how presses, drags and the wheel reach buttons, scroll views and recycled lists. Stroke
 * from the fixture presses at its first point, moves with a step per point and releases at the
 * last. The stage's Y axis points up, so a finger moving to a larger Y scrolls a list towards its
 * end.
 */
namespace Duvarlin.Tests;

public sealed class TouchTests : StageFixture
{
    private static readonly Vector2 s_middle = new(400, 711);
    private int _clicks;

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(300, 300, 0)]
    [InlineData(300, 0, 1)]
    public void AButtonClicksOnlyWhenTheFingerEndsOnIt(int via, int end, int clicks)
    {
        var button = Show(new Button(() => _clicks++).Sized(100));
        // The button reaches 50 to each side of the middle, so 300 is well off it. Leaving and
        // coming back still clicks.
        Stroke(s_middle, s_middle + new Vector2(via, 0), s_middle + new Vector2(end, 0));

        Assert.Equal(clicks, _clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void ACoverOrALockedGroupKeepsTouchesAway()
    {
        var group = Show(new Node(new Button(() => _clicks++)));
        var cover = Show(new Node().Blocking());
        // The first stroke meets the cover. The second finds the cover hidden but the group closed
        // to touches.
        Stroke(s_middle);
        (cover.Active, group.ReceivesTouches) = (false, false);
        Stroke(s_middle);

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void DraggingAListCancelsTheRowsClickAndCoastsToRest()
    {
        var list = Show(new RowList<Button>(() => new Button(() => _clicks++), (_, _) => { }));
        list.SetData(1000);
        Stroke(s_middle, s_middle + new Vector2(0, 40), s_middle + new Vector2(0, 80));
        Step(300);

        Assert.Equal(0, _clicks);
        // The finger moved only 80, so an offset above 200 must come from coasting after the
        // release.
        Assert.True(list.Offset > 200 && list.IsAtRest);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AListPulledPastItsTopDropsOnceAndSpringsBack(bool byWheel)
    {
        var view = Show(new ScrollView(new Node().Tall(3000)));
        var pulls = new List<float>();
        view.Dropped += () => pulls.Add(view.Overscroll);
        if (byWheel)
            Stage.Touch.Wheel(s_middle, 3);
        else
            Stroke(s_middle, s_middle - new Vector2(0, 360));
        Step(120);

        // The drag was 360 long but the list gave way by 200 at most: pulling past the end is
        // resisted.
        Assert.InRange(Assert.Single(pulls), -200, -150);
        Assert.Equal(0, view.Offset);
    }

    [Fact]
    public void EveryRowInSightShowsItsEntryAfterJumpsAndShrinking()
    {
        var list = Show(new RowList<Label>(() => new Label(), (row, index) => row.Text = $"{index}"));
        list.SetData(10_000);
        var random = new Random(1);
        foreach (var count in new[] { 10_000, 9_000, 40, 5, 0, 14, 300 })
        {
            // The jump uses the new count's height while the list still has the old count, so
            // Refresh has to bring the offset back into range.
            list.JumpTo(random.Next(count * 120 + 1));
            list.Refresh(count);
            Step();
            var first = (int)(list.Offset / 120);
            var expected = Enumerable.Range(first, Math.Min(12, count - first)).Select(index => $"{index}");
            // Rows are 120 high, so the first in sight is the offset divided by 120, and 1422
            // holds almost 12. Subset takes the larger set first: extra rows are allowed, missing
            // ones are not.
            Assert.Subset(list.Rows.Select(row => row.Text).ToHashSet(), expected.ToHashSet());
            Assert.All(list.Rows, row => Assert.Equal($"{(int)(-row.AnchoredPosition.Y / 120)}", row.Text));
        }
        // Rows are reused: thirteen have served up to 10,000 entries.
        Assert.Equal(13, list.Content.Children.Count);
    }
}
