/*
 * Opens accounts and recognises returning players by the hash of a token or of a provider
 * identity. Registering, or arriving with a known identity, ends in GiveToken, which does not sign
 * the player in: the session begins when the client sends that token with "auth". An identity not
 * yet linked waits in the connection's NewIdentity, which ties the provider's handlers to the
 * plain "register" that may follow them.
 */
using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>
/// Registration and log-in, by token or by the sign-in provider's identity. Both are kept only as hashes.
/// </summary>
internal sealed class Login
{
    /// <summary>
    /// Counted in characters of the "id_token": 15 are refused, 16 accepted.
    /// </summary>
    private const int ShortestIdentity = 16;
    private const int MostStoredAccounts = 100;

    private readonly World _world;
    private readonly Captchas _captchas;
    private readonly Quota<IPAddress> _registrations;

    public Login(World world, Captchas captchas)
    {
        (_world, _captchas) = (world, captchas);
        _registrations = new Quota<IPAddress>(world, world.Options.MostRegistrationsPerMinute, TimeSpan.FromMinutes(1));
        world.Db.Migrate("login", """
            CREATE TABLE tokens (hash TEXT PRIMARY KEY, account INTEGER NOT NULL REFERENCES accounts);
            CREATE TABLE identities (hash TEXT PRIMARY KEY, account INTEGER NOT NULL REFERENCES accounts);
            """);
        world.Router.On("auth", Authorize, Standing.Guest);
        world.Router.On("register", Register, Standing.Guest);
        world.Router.On("google_auth", ProviderAuth, Standing.Guest);
        world.Router.On("google_register", ProviderRegister, Standing.Guest);
        world.Router.On("get_users_by_tokens", ListAccounts, Standing.Guest);
    }

    private void Authorize(Request request)
    {
        var account = ByToken(request.Text("token")) ?? throw new Refusal("user_not_found");

        // The clock goes first: the client measures "dtp" against it as the push arrives.
        request.Reply("server", new { time = _world.Now, id = request.Hall.Name });
        _world.Sessions.Begin(request.Connection, account);
        request.Reply("free", new { count = FreePoints.Count, delay = (int)FreePoints.Delay.TotalSeconds });
    }

    private void Register(Request request)
    {
        // Checked before the captcha, since Admit uses up the code: a bad name then does not cost
        // the player a try.
        var name = Names.Checked(request, "name");
        if (!_captchas.Admit(request.Connection, request.OptionalText("captcha")))
            return;

        var account = Open(request, name);
        // Set when this connection came through the provider first; linking it lets the next
        // "google_auth" find this account.
        if (request.Connection.NewIdentity is { } identity)
            Link(identity, account);
        GiveToken(request, account);
    }

    private void ProviderAuth(Request request)
    {
        var identity = IdentityOf(request, refusal: "google_auth");
        if (ByIdentity(identity) is { } account)
        {
            request.Reply("google_auth_success");
            GiveToken(request, account);
            return;
        }

        // Kept for the registration that follows, which may arrive as a plain "register" without
        // the identity.
        request.Connection.NewIdentity = identity;
        _captchas.Welcome(request.Connection);
        request.Reply("google_need_registration", new { name = "", picture = "", id_token = request.Text("id_token") });
    }

    private void ProviderRegister(Request request)
    {
        var identity = IdentityOf(request, refusal: "google_register");
        var name = Names.Checked(request, "name");

        // A client that missed the answer asks again, and must get the same account.
        var account = ByIdentity(identity);
        if (account is null)
        {
            // Stored before Admit, which with captchas on refuses a null answer and offers a new
            // code. The client can then finish through "register", and Register still finds the
            // identity to link.
            request.Connection.NewIdentity = identity;
            if (!_captchas.Admit(request.Connection, answer: null))
                return;
            account = Open(request, name);
            Link(identity, account);
        }

        request.Reply("google_register_success");
        GiveToken(request, account);
    }

    private void ListAccounts(Request request)
    {
        // The line's own bound keeps the list short, and a device that keeps more accounts still hears of some.
        var users = new Dictionary<string, object>();
        foreach (var token in request.Texts("tokens", mostItems: int.MaxValue).Take(MostStoredAccounts))
        {
            if (ByToken(token) is not { } user)
                continue;
            // Keyed by token, so the client can tell which of its tokens each user belongs to.
            // Assigning through the indexer lets a repeated token overwrite its entry, where Add
            // would throw.
            users[token] = new
            {
                user.Name,
                user.Avatar,
                user.Frame,
                Dtp = user.PremiumUntil,
                user.Score,
                Pw = user.Power,
                user.Coins,
                user.Points,
                user.Wins,
            };
        }

        request.Reply("users_by_tokens", new { users });
    }

    /// <summary>
    /// The quota is used last, after the name and captcha checks, so attempts that fail those do
    /// not count against the address.
    /// </summary>
    private Account Open(Request request, string name) => _registrations.TryUse(request.Connection.Address)
        ? _world.Accounts.Create(name)
        : throw new Refusal("too_many_registrations");

    private static string IdentityOf(Request request, string refusal) =>
        request.OptionalText("id_token") is { Length: >= ShortestIdentity } token
            ? Secrets.Hash(token)
            : throw new Refusal(refusal);

    /// <summary>
    /// The hash is the primary key, so an identity already linked keeps its first account and the
    /// second insert does nothing. Register relies on this, as it does not look the identity up
    /// beforehand.
    /// </summary>
    private void Link(string identity, Account account) =>
        _world.Db.Run($"INSERT OR IGNORE INTO identities VALUES ({identity}, {account})");

    /// <summary>
    /// The plain token exists only in this reply, as the table gets its hash. Each call adds a row
    /// and removes none, so tokens given to the player's other devices keep working.
    /// </summary>
    private void GiveToken(Request request, Account account)
    {
        var token = Secrets.NewToken();
        _world.Db.Run($"INSERT INTO tokens VALUES ({Secrets.Hash(token)}, {account})");
        request.Reply("set_token", new { token });
    }

    private Account? ByToken(string token) =>
        _world.Accounts.Find(_world.Db.Number($"SELECT account FROM tokens WHERE hash = {Secrets.Hash(token)}"));

    private Account? ByIdentity(string hash) =>
        _world.Accounts.Find(_world.Db.Number($"SELECT account FROM identities WHERE hash = {hash}"));
}
