namespace Duvarlin.Client;

/// <summary>The terms of service in the web view, above a button that leads back to the welcome screen.</summary>
public sealed class TOSUI : Node
{
    public const int SCREEN_ID = 402;

    private const float StripHeight = 130;

    public TOSUI() => Add(
        Felt(),
        FeltButton("close", CloseTOS).Named("CloseButton").AlongBottom(StripHeight - 32, 16, Margin, Margin));

    public static void CloseTOS()
    {
        Navigator.Show(FirstUI.SCREEN_ID, false);
        Statistic.LogEvent("Terms", "Close terms");
    }

    protected override void OnEnable()
    {
        User.ApplyTranslate();
        Statistic.LogScreen("Terms");
        Browser.Launch(0, 0, 0, Browser.Pixels(StripHeight));
        if (User.TOSUrl is { Length: > 0 } address)
        {
            Navigator.SwitchLoader(true);
            Browser.LoadUrl(address);
        }
        else
        {
            Navigator.ShowNotice("wait_for_loading");
        }
    }

    // A reconnection also leads back to the welcome screen, which the web view would go on covering.
    protected override void OnDisable()
    {
        Navigator.SwitchLoader(false);
        Browser.Close();
    }
}
