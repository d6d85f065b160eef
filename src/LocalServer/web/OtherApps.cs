using SkiaSharp;

namespace Duvarlin.LocalServer;

/// <summary>
/// The configuration's list of our other apps, and this one. They are samples: only the sandbox store has them.
/// <see cref="AppIcons"/> draws their icons.
/// </summary>
internal static class OtherApps
{
    /// <summary>Raise it with each change of the list, and the main menu marks it as new.</summary>
    private const int Edition = 1;

    /// <summary>This app, as the store shows it.</summary>
    public static readonly SampleApp Own = new(
        "duvarlin",
        new Localized("Duvarlin", "Duvarlin"),
        new Words(
            "Long and short backgammon online, with tournaments, chat and computer players at any hour.",
            "Длинные и короткие нарды онлайн: турниры, чат и компьютерные игроки в любое время.",
            "Երկար և կարճ նարդի առցանց՝ մրցաշարեր, զրույց և համակարգչային խաղացողներ ցանկացած ժամի։",
            "Uzun və qısa nərd onlayn: turnirlər, söhbət və istənilən saatda kompüter oyunçuları."),
        0xff1f5650,
        AppIcons.Board);

    /// <summary>The other apps, in the order of the list.</summary>
    public static readonly SampleApp[] Apps =
    [
        new(
            "draughts",
            new Localized("Draughts (sample)", "Шашки (образец)"),
            new Words(
                "A sample of an app to come: draughts on a board of sixty-four squares.",
                "Образец будущего приложения: шашки на доске из шестидесяти четырёх клеток.",
                "Ապագա հավելվածի նմուշ՝ շաշկի վաթսունչորս վանդակով տախտակի վրա։",
                "Gələcək tətbiqin nümunəsi: altmış dörd xanalı taxtada dama."),
            0xffb5482f,
            AppIcons.Draughts),
        new(
            "dominoes",
            new Localized("Dominoes (sample)", "Домино (образец)"),
            new Words(
                "A sample of an app to come: dominoes for two to four players.",
                "Образец будущего приложения: домино на двоих, троих или четверых.",
                "Ապագա հավելվածի նմուշ՝ դոմինո երկուսից չորս խաղացողի համար։",
                "Gələcək tətbiqin nümunəsi: iki-dörd oyunçu üçün domino."),
            0xff2f68b5,
            AppIcons.Domino),
        new(
            "patience",
            new Localized("Patience (sample)", "Пасьянс (образец)"),
            new Words(
                "A sample of an app to come: card games of patience, to play alone.",
                "Образец будущего приложения: карточные пасьянсы для игры в одиночку.",
                "Ապագա հավելվածի նմուշ՝ մենակ խաղալու քարտային պասյանսներ։",
                "Gələcək tətbiqin nümunəsi: tək oynamaq üçün kart pasyansları."),
            0xff3b8f4a,
            AppIcons.Card),
    ];

    public static void Install(World world)
    {
        foreach (var app in Apps.Append(Own))
            world.Web.Picture(app.IconPath, () => AppIcons.Draw(app));

        world.Get<Configuration>().Building += file => file["games"] = new
        {
            status_android = true,
            shuffle_android = Edition,
            apps = Apps.Index().ToDictionary(entry => entry.Item.Id, entry => new
            {
                sort = entry.Index,
                name = entry.Item.Name,
                icon = new { android = world.Web.Url(entry.Item.IconPath) },
                app = new { android = entry.Item.StoreId },
            }),
        };
    }

    public sealed record SampleApp(string Id, Localized Name, Words About, SKColor Ground, Action<SKCanvas> Draw)
    {
        /// <summary>The id by which the configuration and the store name it.</summary>
        public string StoreId => $"com.tessavo.{Id}";

        public string IconPath => $"/apps/{Id}.png";
    }
}
