namespace Duvarlin.Client;

/// <summary>A menu that is a page of the service, shown in the web view between the bar and the tab bar.</summary>
public abstract class PageMenu(string screenName) : Node
{
    private const float Top = 282;
    private const float Bottom = 130;
    private const float ResizeDelay = 0.3f;

    /// <summary>Loads the page into the view that has just been opened.</summary>
    protected abstract void LoadPage();

    /// <summary>The screen has changed its size. On a tablet the view follows it a moment later.</summary>
    protected void OnResolutionChange(Vector2 size)
    {
        if (Device.IsTablet())
            Invoke(Resize, ResizeDelay);
    }

    /// <summary>Fits the view to the screen again.</summary>
    protected static void Resize() => Browser.Resize(0, 0, Browser.Pixels(Top), Browser.Pixels(Bottom));

    protected override void OnEnable()
    {
        Navigator.SwitchLoader(true);
        Device.OnResolutionChange += OnResolutionChange;
        Browser.Launch(0, 0, Browser.Pixels(Top), Browser.Pixels(Bottom));
        LoadPage();
        Statistic.LogScreen(screenName);
        OnResolutionChange(Screen.Size);
    }

    protected override void OnDisable()
    {
        Device.OnResolutionChange -= OnResolutionChange;
        CancelInvoke();
        Navigator.SwitchLoader(false);
        Browser.Close();
    }
}
