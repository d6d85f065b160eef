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

    private static readonly Localized Busy = new(
        "Too many pictures are waiting to be read. Try again in a moment.",
        "Слишком много изображений ждут обработки. Попробуйте чуть позже.");

    private readonly World _world;
    private readonly Dictionary<long, IDisposable> _waiting = [];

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

    // The picture is decoded on a worker. Each account has at most one waiting, the last asked: an earlier one is
    // forgotten, and if it is being decoded already its result is dropped. The avatar is kept even if the player has
    // left meanwhile.
    private void Upload(Request request)
    {
        var (upload, id) = (request.Base64("base64"), request.Account.Id);
        if (upload.Length > MostBytes)
        {
            Refuse(request.Account, Unreadable);
            return;
        }

        _waiting.Remove(id, out var earlier);
        earlier?.Dispose();
        var job = _world.Workers.TryQueue(request, upload.Length, () => Pictures.Reencoded(upload, Size),
            picture => Settle(id, account =>
            {
                if (picture is null)
                    Refuse(account, Unreadable);
                else
                    Set(account, picture);
            }),
            () => Settle(id, account => Refuse(account, Busy)));
        if (job is null)
            Refuse(request.Account, Busy);
        else
            _waiting[id] = job;
    }

    private void Settle(long id, Action<Account> answer)
    {
        _waiting.Remove(id);
        if (_world.Accounts.Find(id) is { } account)
            answer(account);
    }

    // Only the push of "avatar" takes the client's loader down and starts its watchdog again.
    private static void Refuse(Account account, Localized why)
    {
        account.Connection?.SendError("avatar_wrong");
        account.Update("avatar", account.Avatar);
        account.Send("message", new { text = why });
    }

    private WebReply Serve(WebRequest request) =>
        int.TryParse(request.Rest, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
        && _world.Db.First($"SELECT picture FROM avatars WHERE id = {id}", row => row.Bytes("picture")) is { } picture
            ? WebReply.Picture(picture)
            : WebReply.NotFound;
}
