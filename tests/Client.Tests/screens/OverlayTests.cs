/*
 * Checks what lies over the screens: dialogs, their countdowns, toasts and the loader. Dialog
 * callbacks write the index of the pressed button into _answers, so the list shows both which
 * answer came and how often.
 */
using Duvarlin.Client;

namespace Duvarlin.Tests;

public sealed class OverlayTests
{
    private readonly List<int> _answers = [];

    [Fact]
    public void ADialogLocksTheScreenUntilItIsAnsweredAndASecondOneReplacesIt()
    {
        using var app = App.LoggedIn();
        app.Tap("OptionsButton");
        // This dialog's countdown would run out during the wait of 4 seconds. Its callback records
        // -1, so the final list of just 1 proves that a replaced dialog never answers.
        Navigator.ShowDialog("First", ["a", "b"], 3, 0, _ => _answers.Add(-1));
        Navigator.ShowDialog("<b>Second</b>", ["a", "b"], _answers.Add);
        app.Press(Key.Back);
        app.Wait(4);
        Assert.Equal((507, "<b>Second</b>"), (Navigator.currentScreen, app.Find<Dialog>().Title));

        app.Answer(1);
        app.Press(Key.Back);
        Assert.Equal([1], _answers);
        Assert.Equal(500, Navigator.currentScreen);
    }

    [Fact]
    public void ACountdownStartsOneLowerAndPressesItsButtonAtZero()
    {
        using var app = App.LoggedIn();
        Navigator.ShowDialog("Double?", ["no", "yes"], 4, 0, _answers.Add);
        app.Step();
        Assert.Contains(User.Translate.Format("time_to_answer", 3), app.Texts(app.Find<Dialog>()));

        // A countdown of 4 shows 3 on its first frame and ends about three seconds later: nothing
        // at 2.9, button 0 at 3.1.
        app.Wait(2.9f);
        Assert.Empty(_answers);
        app.Wait(0.2f);
        Assert.Equal([0], _answers);
        Assert.False(MainUI.IsUIBlocked());
    }

    [Fact]
    public void AToastStaysItsOwnTimeAndTheLoaderHidesShortWaits()
    {
        using var app = App.LoggedIn();
        app.Wait(1);
        Navigator.ShowNotify("one", 1);
        app.Wait(1);
        Navigator.ShowNotify("two", 1);
        Navigator.SwitchLoader(true);
        app.Wait(0.15f);
        Assert.False(app.Shows(User.Translate["loading"]));

        // At 1.05 seconds the second toast is still up and the loader, hidden at 0.15, has
        // appeared; by 1.55 the toast is gone.
        app.Wait(0.9f);
        Assert.True(app.Shows("two") && app.Shows(User.Translate["loading"]));
        app.Wait(0.5f);
        Assert.False(app.Shows("two"));
    }
}
