using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class WidgetTests
{
    [Fact]
    public void ASegmentIsChosenByAClickButOnlyPreviewedByAPress()
    {
        using var app = App.LoggedIn();
        var toggle = new ToogleButton(new Segment(), new Segment()).Sized(400, 90);
        var chosen = new List<int>();
        toggle.Toggle += chosen.Add;
        app.Stage.Root.Add(toggle);
        app.Step();

        app.Drag(App.MiddleOf(toggle.ButtonRight), Vector2.Zero);
        Assert.Empty(chosen);
        Assert.Contains(toggle.ButtonLeft.Children, part => part is Image { Sprite.Name: "btn_stretch_2_l@2x" });

        app.Tap(toggle.ButtonRight);
        Assert.Equal([1], chosen);
    }

    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(2.5f, 1)]
    public void ALongPressFiresOnceAfterASecond(float seconds, int times)
    {
        using var app = App.LoggedIn();
        var (control, fired) = (new Node(), 0);
        new LongPressTrigger(control).onLongPress += () => fired++;
        app.Stage.Root.Add(control);

        app.Hold(App.MiddleOf(control), seconds);
        app.Wait(1);
        Assert.Equal(times, fired);
    }
}
