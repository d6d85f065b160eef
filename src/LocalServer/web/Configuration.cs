using System.Net.Sockets;

namespace Duvarlin.LocalServer;

/// <summary>The file from which a client learns the servers and addresses, and the pictures that it names.</summary>
internal sealed class Configuration
{
    public const string Path = "/config.json";
    public const string IdentityPath = "/service";
    public const string Identity = "Duvarlin local service";
    public const int ChatImageSize = 800;

    public static readonly string[] Languages = ["ru", "en", "hy", "az"];

    private readonly World _world;

    public Configuration(World world)
    {
        _world = world;
        world.Web.Get(IdentityPath, _ => WebReply.Text(Identity));
        world.Web.Get(Path, _ => WebReply.Json(Build()));
        foreach (var language in Languages)
            world.Web.Picture(FlagPath(language), () => FlagPictures.Draw(language));
        foreach (var hall in world.Halls)
            world.Web.Picture(PicturePath(hall), () => HallPictures.Draw(hall.Name));
    }

    /// <summary>Lets a feature add or replace top-level members.</summary>
    public event Action<Dictionary<string, object>>? Building;

    public static string PagePath(string page, string language) => $"/pages/{page}/{language}";

    /// <summary>The form of an address that has a page in each language.</summary>
    public object ByLanguage(Func<string, string> path) =>
        new { android = Languages.ToDictionary(language => language, language => _world.Web.Url(path(language))) };

    private static string FlagPath(string language) => $"/flags/flag_{language}.png";

    private static string PicturePath(Hall hall) => $"/servers/hall_{hall.Name}.png";

    private Dictionary<string, object> Build()
    {
        var file = new Dictionary<string, object>
        {
            ["user"] = _world.Halls.ToDictionary(hall => hall.Name, Describe),

            // A client keeps its stored server until this changes, so it follows the port.
            ["shuffle_android"] = _world.Halls[0].Port,
            ["reconnect_interval"] = 5000,
            ["avatar_size"] = Avatars.Size,
            ["chat_img_size"] = ChatImageSize,
            ["flags"] = ByLanguage(FlagPath),
            ["help"] = ByLanguage(language => PagePath("rules", language)),
            ["tos"] = ByLanguage(language => PagePath("terms", language)),
            ["news"] = ByLanguage(language => PagePath("news", language)),
            ["share"] = ByLanguage(language => PagePath("share", language)),
        };
        Building?.Invoke(file);
        return file;
    }

    // Of equal weights a client draws the first, so two new players meet in the same hall.
    private object Describe(Hall hall) => new
    {
        host = _world.Web.Host + (_world.Web.Host.AddressFamily == AddressFamily.InterNetworkV6 ? "&&ipv6" : ""),
        port = hall.Port,
        weight = 1,
        name = hall.Title,
        image = new { en = _world.Web.Url(PicturePath(hall)) },
    };
}
