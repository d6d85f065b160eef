namespace Duvarlin.Client;

/// <summary>The strip above a page: the support address and a button that writes to it.</summary>
public abstract class ContactBar : Node
{
    private readonly string _category;

    /// <param name="category">The analytics category of the page under it.</param>
    protected ContactBar(string category)
    {
        _category = category;
        Add(Column(
            FeltButton("contact_us", SendToDeveloper).WithIcon(Icon("icon_mail").Tinted(Palette.Brass))
                .Named("ContactButton").Sized(440, 88),
            Label(Style.Caption, App.Mail)).Spaced(14).Centered());
    }

    public void SendToDeveloper()
    {
        Statistic.LogEvent(_category, "Send mail");
        Utils.SendSupportMail();
    }
}

/// <summary>The strip above the news.</summary>
public sealed class NewsBar() : ContactBar("News")
{
    public const int SCREEN_ID = 601;
}

/// <summary>The strip above the rules.</summary>
public sealed class RulesBar() : ContactBar("Rules")
{
    public const int SCREEN_ID = 602;
}
