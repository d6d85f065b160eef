namespace Duvarlin.Client;

/// <summary>Everything that works behind the screens for the whole run. It is the first object of the scene.</summary>
public sealed class CoreServices()
    : Node(new MainRunner(), new Connector(), new HTTP(), new Device(), new Plugins(), new Cloud())
{
    protected override void Awake()
    {
        AppDomain.CurrentDomain.UnhandledException += User.CurrentDomainUnhandledException;
        User.Init(this);
        Auth.Init();
        AuthGoogle.Init();
        Billing.Wake();
        Ads.Wake();
        Push.Init();
        Browser.Init();
        Mail.Init();
        Review.Init();
    }

    protected override void OnDestroy() =>
        AppDomain.CurrentDomain.UnhandledException -= User.CurrentDomainUnhandledException;
}
