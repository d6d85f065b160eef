/*
 * Takes a new connection from stranger to confirmed in two steps: "c" checks the client's version
 * and hands out a random key, then "sign" must return that key's salted hash. The connection
 * carries the state between the two, so a "sign" with no hello before it is refused. A timer,
 * apart from this, sends "lag" to the connections of every hall.
 */
using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Duvarlin.LocalServer;

/// <summary>The hello, the sign challenge, and the "lag" line that keeps a client's watchdog quiet.</summary>
internal static class Handshake
{
    public const int Protocol = 12;
    private const int LongestLanguage = 16;
    private static readonly TimeSpan LagPeriod = TimeSpan.FromSeconds(2);

    /// <summary>
    /// An empty variable counts as unset. The assembly must then hold exactly one "SignSalt" entry,
    /// or Single throws.
    /// </summary>
    private static string Salt =>
        Environment.GetEnvironmentVariable("DUVARLIN_SIGN_SALT") is { Length: > 0 } salt
            ? salt
            : typeof(Handshake).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Single(setting => setting.Key == "SignSalt").Value!;

    public static void Install(World world)
    {
        world.Router.On("c", request => Hello(world, request), Standing.Stranger);
        world.Router.On("sign", CheckSignature, Standing.Stranger);
        world.Loop.Every(LagPeriod, () =>
        {
            foreach (var connection in world.Halls.SelectMany(hall => hall.Connections))
                connection.Send("lag");
        });
    }

    public static string Sign(string key) => Convert.ToBase64String(MD5.HashData(Encoding.UTF8.GetBytes(key + Salt)));

    private static void Hello(World world, Request request)
    {
        // The oldest version let in: 11 is refused, 12 passes.
        if (request.Int("p") < Protocol)
            throw new Refusal("need_new_version", new { link = world.Web.Url(Configuration.PagePath("news", "en")) });

        request.Connection.Language = request.OptionalText("l", LongestLanguage) ?? "en";
        // A repeated hello replaces the key, so only an answer to the latest one matches.
        request.Connection.Challenge = Secrets.NewToken();
        request.Reply("sign", new { key = request.Connection.Challenge });
    }

    private static void CheckSignature(Request request)
    {
        if (request.Connection.Challenge is not { } key || !Secrets.Match(request.Text("hash"), Sign(key)))
            throw new Refusal("sign_wrong");

        // Spent once answered; another "sign" needs a new hello.
        request.Connection.Challenge = null;
        request.Connection.IsConfirmed = true;
        request.Reply("confirmed");
    }
}
