namespace Duvarlin.Client;

/// <summary>The rules and help.</summary>
public sealed class RulesMenu() : PageMenu("Rules")
{
    public const int SCREEN_ID = 502;

    /// <summary>The next showing opens at the section on premium.</summary>
    public static bool IsForPremium { get; set; }

    protected override void LoadPage() => Browser.LoadUrl(IsForPremium ? $"{User.RulesUrl}#premium" : User.RulesUrl);

    protected override void OnDisable()
    {
        IsForPremium = false;
        base.OnDisable();
    }
}
