/*
 * Serves a small HTML shop, one address per language, from the app list in `OtherApps`. `Install`
 * registers the addresses and adds them to the configuration as "store". For each request `Page`
 * reads the id and builds the front list, an app's page or a not-found page, and `Html` wraps each
 * of them in the same frame with the sandbox notice.
 */
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Duvarlin.LocalServer;

/// <summary>
/// The store that the configuration names: a page for this app and for each of the others, in every language. It is
/// a sandbox, and says so: nothing can be bought or installed from it.
/// </summary>
internal static class StorePages
{
    private static readonly Words Title =
        new("Sandbox store", "Тестовый магазин", "Փորձնական խանութ", "Sınaq mağazası");

    private static readonly Words Sandbox = new(
        "This store is a sandbox: nothing is sold or installed here.",
        "Это тестовый магазин: здесь ничего не продаётся и не устанавливается.",
        "Սա փորձնական խանութ է․ այստեղ ոչինչ չի վաճառվում և չի տեղադրվում։",
        "Bu, sınaq mağazasıdır: burada heç nə satılmır və quraşdırılmır.");

    private static readonly Words AllApps = new(
        "All apps of this store", "Все приложения магазина", "Խանութի բոլոր հավելվածները", "Mağazanın bütün tətbiqləri");

    private static readonly Words NoSuchApp = new(
        "This store has no app of that name.",
        "В этом магазине нет такого приложения.",
        "Այս խանութում նման հավելված չկա։",
        "Bu mağazada belə bir tətbiq yoxdur.");

    /// <summary>
    /// `PathOf` feeds both the routes and the configuration entry, so the addresses that clients
    /// learn match those served.
    /// </summary>
    public static void Install(World world)
    {
        foreach (var language in Configuration.Languages)
            world.Web.Get(PathOf(language), request => Page(request.Query("id"), language));

        // An app's page is this address with the app's id as its "id".
        world.Get<Configuration>().Building += file => file["store"] = world.Get<Configuration>().ByLanguage(PathOf);
    }

    private static string PathOf(string language) => $"/store/{language}";

    /// <summary>
    /// An empty id means the front page; any other must equal an app's `StoreId` exactly, case
    /// included.
    /// </summary>
    private static WebReply Page(string id, string language)
    {
        var store = Encode(Title.In(language));
        // This app leads the list, and the others follow in their own order.
        OtherApps.SampleApp[] apps = [OtherApps.Own, .. OtherApps.Apps];
        if (id.Length == 0)
        {
            // The link holds only a query, so the browser stays on the same path and thus in the
            // same language.
            var entries = apps.Select(app => $"""<li><a href="?id={app.StoreId}">{NameOf(app, language)}</a></li>""");
            return Html(language, store, $"<h1>{store}</h1>\n<ul>{string.Concat(entries)}</ul>", isFront: true);
        }

        if (apps.FirstOrDefault(app => app.StoreId == id) is not { } shown)
        {
            // The visitor still gets a readable page with the way back, but under status 404.
            var missing = $"<h1>{store}</h1>\n<p>{Encode(NoSuchApp.In(language))}</p>";
            return Html(language, store, missing) with { Status = StatusCodes.Status404NotFound };
        }

        var name = NameOf(shown, language);
        return Html(language, $"{name} · {store}", $"""
            <p><img src="{shown.IconPath}" alt="" width="96" height="96"></p>
            <h1>{name}</h1>
            <p>{Encode(shown.About.In(language))}</p>
            """);
    }

    /// <summary>
    /// App names exist in Russian and English only, so "hy" and "az" show the English name beside a
    /// description in their own language. The result is already encoded; encoding it again would
    /// garble it.
    /// </summary>
    private static string NameOf(OtherApps.SampleApp app, string language) =>
        Encode(language == "ru" ? app.Name.Ru : app.Name.En);

    /// <summary>
    /// Puts title and body into the page as they are, so callers must pass text that has been
    /// through `Encode`.
    /// </summary>
    private static WebReply Html(string language, string title, string body, bool isFront = false)
    {
        // Left out on the front page, where it would lead to itself.
        var back = isFront ? "" : $"""<p><a href="{PathOf(language)}">{Encode(AllApps.In(language))}</a></p>""";
        // With two dollar signs only double braces insert values, so the style rule can keep its
        // single ones.
        return WebReply.Html($$"""
            <!doctype html>
            <html lang="{{language}}">
            <meta name="viewport" content="width=device-width">
            <title>{{title}}</title>
            <style>body { max-width: 40em; margin: auto; padding: 1em; font-family: sans-serif }</style>
            {{body}}
            <p><b>{{Encode(Sandbox.In(language))}}</b></p>
            {{back}}
            """);
    }

    private static string Encode(string text) => WebUtility.HtmlEncode(text);
}
