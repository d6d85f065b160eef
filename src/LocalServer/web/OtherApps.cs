using SkiaSharp;
using static Duvarlin.LocalServer.Pictures;

namespace Duvarlin.LocalServer;

/// <summary>
/// The configuration's list of our other apps, and this one. They are samples: only the sandbox store has them.
/// </summary>
internal static class OtherApps
{
    /// <summary>Raise it with each change of the list, and the main menu marks it as new.</summary>
    private const int Edition = 1;

    private const int IconSide = 192;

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
        DrawBoard);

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
            DrawDraughts),
        new(
            "dominoes",
            new Localized("Dominoes (sample)", "Домино (образец)"),
            new Words(
                "A sample of an app to come: dominoes for two to four players.",
                "Образец будущего приложения: домино на двоих, троих или четверых.",
                "Ապագա հավելվածի նմուշ՝ դոմինո երկուսից չորս խաղացողի համար։",
                "Gələcək tətbiqin nümunəsi: iki-dörd oyunçu üçün domino."),
            0xff2f68b5,
            DrawDomino),
        new(
            "patience",
            new Localized("Patience (sample)", "Пасьянс (образец)"),
            new Words(
                "A sample of an app to come: card games of patience, to play alone.",
                "Образец будущего приложения: карточные пасьянсы для игры в одиночку.",
                "Ապագա հավելվածի նմուշ՝ մենակ խաղալու քարտային պասյանսներ։",
                "Gələcək tətbiqin nümunəsi: tək oynamaq üçün kart pasyansları."),
            0xff3b8f4a,
            DrawCard),
    ];

    public static void Install(World world)
    {
        foreach (var app in Apps.Append(Own))
            world.Web.Picture(app.IconPath, () => DrawIcon(app));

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

    private static byte[] DrawIcon(SampleApp app) => Png(IconSide, IconSide, canvas =>
    {
        canvas.Scale(IconSide / 100f);
        using var tile = new SKRoundRect(SKRect.Create(100, 100), 22);
        using var sheen = SKShader.CreateLinearGradient(
            new(0, 0), new(0, 100), [0x30ffffff, 0x50000000], SKShaderTileMode.Clamp);
        canvas.ClipRoundRect(tile, antialias: true);
        canvas.DrawColor(app.Ground);
        canvas.Shape("M0 0h100v100H0z", new SKPaint { Shader = sheen });
        app.Draw(canvas);
    });

    private static void DrawBoard(SKCanvas canvas)
    {
        (int, SKColor)[] points = [(4, 0xfff3d27a), (36, 0xffd92b20), (68, 0xfff3d27a)];
        foreach (var (left, colour) in points)
            canvas.Shape($"M{left} 100l14-86l14 86z", Fill(colour));
        DrawTile(canvas, SKRect.Create(26, 30, 48, 48), tilt: 14);
        foreach (var (x, y) in new[] { (38, 42), (62, 42), (50, 54), (38, 66), (62, 66) })
            canvas.Disc(x, y, 4.5f, Fill(0xff2c2625));
    }

    private static void DrawDraughts(SKCanvas canvas)
    {
        canvas.Shape("M0 0h50v100h50V50H0z", Fill(0x30000000));
        (int, SKColor, SKColor)[] pieces = [(36, 0xff2c2625, 0xff7a6c66), (62, 0xfffaf3df, 0xffb09a6c)];
        foreach (var (at, face, edge) in pieces)
        {
            canvas.Disc(at + 1, at + 3, 24, Fill(0x50000000));
            canvas.Disc(at, at, 24, Fill(face));
            canvas.Disc(at, at, 16, Stroke(edge, 2));
            canvas.Disc(at, at, 8, Stroke(edge, 2));
        }
    }

    private static void DrawDomino(SKCanvas canvas)
    {
        DrawTile(canvas, SKRect.Create(31, 12, 38, 76), tilt: 30);
        canvas.Shape("M36 50h28", Stroke(0xff2c2625, 2));
        foreach (var (x, y) in new[] { (41, 22), (50, 31), (59, 40), (41, 60), (59, 60), (41, 78), (59, 78) })
            canvas.Disc(x, y, 3.8f, Fill(0xff2c2625));
    }

    private static void DrawCard(SKCanvas canvas)
    {
        DrawTile(canvas, SKRect.Create(20, 16, 46, 66), tilt: -14);
        DrawTile(canvas, SKRect.Create(33, 17, 46, 66), tilt: 26);
        canvas.Shape("M56 66 C30 48 48 30 56 44 C64 30 82 48 56 66Z", Fill(0xffd92b20));
    }

    /// <summary>Draws an ivory rectangle, and leaves the canvas turned with it.</summary>
    private static void DrawTile(SKCanvas canvas, SKRect tile, float tilt)
    {
        using var shadow = Fill(0x40000000);
        using var ivory = Fill(0xfffaf3df);
        canvas.RotateDegrees(tilt, 50, 50);
        canvas.DrawRoundRect(SKRect.Inflate(tile, 1.5f, 1.5f), 7, 7, shadow);
        canvas.DrawRoundRect(tile, 6, 6, ivory);
    }

    public sealed record SampleApp(string Id, Localized Name, Words About, SKColor Ground, Action<SKCanvas> Draw)
    {
        /// <summary>The id by which the configuration and the store name it.</summary>
        public string StoreId => $"com.tessavo.{Id}";

        public string IconPath => $"/apps/{Id}.png";
    }
}
