using System.Globalization;

namespace Duvarlin.LocalServer;

/// <summary>
/// Players' pictures. Each upload gets a new number, since clients cache a picture by its address's digits.
/// </summary>
internal sealed class Avatars
{
    public const int Size = 256;
    private const string Folder = "/avatars/";
    private const int MostBytes = 1024 * 1024;

    private static readonly Localized Unreadable =
        new("This picture cannot be used.", "Это изображение не подходит.");

    private readonly World _world;

    public Avatars(World world)
    {
        _world = world;
        world.Db.Migrate("avatars", """
            CREATE TABLE avatars (id INTEGER PRIMARY KEY AUTOINCREMENT, picture BLOB NOT NULL);
            """);
        world.Router.On("update_avatar", Upload, longestLine: Router.LineWith(MostBytes));
        world.Web.Get(Folder, Serve);
    }

    public static string PathOf(int id) => FormattableString.Invariant($"{Folder}{id}");

    /// <summary>Replaces an account's picture with a PNG or JPEG.</summary>
    public void Set(Account account, byte[] picture)
    {
        _world.Db.Run($"DELETE FROM avatars WHERE id = {account.AvatarId}");
        account.AvatarId = (int)_world.Db.Insert($"INSERT INTO avatars (picture) VALUES ({picture})");
    }

    private void Upload(Request request)
    {
        var upload = request.Base64("base64");
        if (upload.Length <= MostBytes && Pictures.Reencoded(upload, Size) is { } picture)
        {
            Set(request.Account, picture);
            return;
        }

        // Only the push of "avatar" takes the client's loader down and starts its watchdog again.
        request.Connection.SendError("avatar_wrong");
        request.Account.Update("avatar", request.Account.Avatar);
        request.Reply("message", new { text = Unreadable });
    }

    private WebReply Serve(WebRequest request) =>
        int.TryParse(request.Rest, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
        && _world.Db.First($"SELECT picture FROM avatars WHERE id = {id}", row => row.Bytes("picture")) is { } picture
            ? WebReply.Picture(picture)
            : WebReply.NotFound;
}
