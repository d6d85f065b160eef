using System.Security.Cryptography;

namespace Duvarlin.LocalServer;

/// <summary>A code that a connection has been asked to read, and the name of its picture.</summary>
internal sealed record Captcha(string Id, string Code);

/// <summary>Guards registration, when the service runs with captchas. Each code is good for one try.</summary>
internal sealed class Captchas
{
    private const string Folder = "/captchas/";
    private const string Digits = "0123456789";
    private const int Length = 5;

    // The screen listens only once it is shown.
    private static readonly TimeSpan WelcomeDelay = TimeSpan.FromSeconds(0.5);

    private readonly World _world;

    public Captchas(World world)
    {
        _world = world;
        world.Router.On("get_captcha", request => Offer(request.Connection), Standing.Guest);
        world.Web.GetAsync(Folder, ServeAsync);
    }

    /// <summary>
    /// Whether a registration may go on. When not, the client has been told why and given a new captcha.
    /// </summary>
    public bool Admit(Connection connection, string? answer)
    {
        if (!_world.Options.Captcha)
            return true;

        var asked = connection.Captcha;
        connection.Captcha = null;
        if (asked is not null && answer == asked.Code)
            return true;

        Offer(connection);
        connection.SendError(asked is null ? "captcha_not_queried" : "captcha_wrong");
        return false;
    }

    /// <summary>Gives a captcha to a client that is opening its welcome screen, which would not ask for one.</summary>
    public void Welcome(Connection connection) => _world.Loop.After(WelcomeDelay, () =>
    {
        if (_world.Options.Captcha && connection is { Captcha: null, Account: null })
            Offer(connection);
    });

    private void Offer(Connection connection)
    {
        if (_world.Options.Captcha)
            connection.Captcha = new Captcha(Secrets.NewToken(), RandomNumberGenerator.GetString(Digits, Length));
        var url = connection.Captcha is { } captcha ? _world.Web.Url(Folder + captcha.Id) : "null";
        connection.Send("captcha", new { url });
    }

    private async Task<WebReply> ServeAsync(WebRequest request)
    {
        var captcha = await _world.Loop.InvokeAsync(() => _world.Halls
            .SelectMany(hall => hall.Connections)
            .Select(connection => connection.Captcha)
            .FirstOrDefault(captcha => captcha?.Id == request.Rest));
        return captcha is null ? WebReply.NotFound : WebReply.Picture(CaptchaPicture.Draw(captcha));
    }
}
