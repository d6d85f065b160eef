using System.Globalization;

namespace Duvarlin.Client;

/// <summary>
/// The client's side of the log-in dialogue, repeated on every new connection, and the server's pushes that can arrive
/// on any screen. Outcomes are announced on <see cref="COMMAND"/>, some of them on the receive thread.
/// </summary>
public static partial class Auth
{
    public const string COMMAND = "AUTH_CMD";
    public const string IS_CAPTCHA = "AIC";
    public const string CAPTCHA_NQ = "ACQ";
    public const string CAPTCHA_WRONG = "ACW";
    public const string AUTHORIZED = "AAZ";
    public const string CONFIRMED = "ACD";
    public const string EXIT_CONFIRM = "AEC";
    public const string ERROR_AUTH = "AEA";
    public const string USERS_LIST = "AUL";
    public const string AUTH_GOOGLE = "AAG";

    /// <summary>The channel of a tournament's announcement: the code is its start, the payload its finish.</summary>
    public const string TOUR_INFO = "ATI";

    /// <summary>A token is stored and sent at every start: one too long for a line would lock the player out.</summary>
    private const int LongestToken = 4096;

    public static void SendRegistration(string captcha)
    {
        var request = new JSONNode { ["name"] = User.Name };
        if (captcha.Length > 0)
            request["captcha"] = captcha;

        Connector.SendCommand("register", request);
    }

    /// <summary>Asks for the summaries of the accounts stored on this device, when there are any.</summary>
    public static void RequestTokensInfo()
    {
        if (User.TokensList is { Length: > 0 } tokens)
            Connector.SendCommand("get_users_by_tokens", new JSONNode { ["tokens"] = JSONNode.Array(tokens) });
    }

    public static void SendAuth(string token) => Connector.SendCommand("auth", new JSONNode { ["token"] = token });

    internal static void Init()
    {
        EventManager.StartListening(Connector.SOCKET, OnSocketCommand);
        EventManager.StartListening(Connector.COMMAND, OnAuthCommand);
        EventManager.StartListening(User.COMMAND, OnUserCommand);
    }

    private static void OnSocketCommand(string code, string? data)
    {
        if (code == Connector.GOOD_CONNECT)
            SendClient();
    }

    private static void SendClient()
    {
        var level = Utils.GetOSVersion();
        Connector.SendCommand("c", new JSONNode
        {
            ["tz"] = User.TimeZone,
            ["t"] = User.DateTime,
            ["l"] = User.Language,
            ["p"] = JSONNode.Bare(App.Protocol),
            ["pl"] = App.Platform,
            ["d"] = App.DeviceName,
            ["v"] = App.Version,
            ["n"] = $"{App.Name}.{App.Platform}",
            ["and"] = JSONNode.Bare(JsonText.IsWholeNumber(level) ? level : Utils.UnknownOSVersion),
        });
    }

    // Runs on the receive thread.
    private static void OnAuthCommand(string command, string? data)
    {
        // The payload of a picture is the name of its saved file.
        if (command == Connector.PICTURE)
            return;

        try
        {
            var json = JSONNode.Parse(data);
            HandleLogIn(command, json);
            HandleProvider(command, json);
            HandlePush(command, json, data);
        }
        catch (Exception failure)
        {
            Guard.Report($"Auth OnAuthCommand: {command} with data: {data}. Exception: ", failure);
        }
    }

    private static void HandleLogIn(string command, JSONNode json)
    {
        switch (command)
        {
            case "sign":
                Connector.SendCommand("sign", new JSONNode { ["hash"] = Utils.SendImageEvent(json["key"].Value) });
                break;
            case "confirmed":
                Announce(CONFIRMED);
                MainRunner.InvokeAsync(LogIn);
                break;
            case "set_token":
                AcceptToken(json["token"].Value);
                break;
            case "authorized":
                User.UID = json["id"].Value;
                Announce(AUTHORIZED);
                break;
            case "captcha":
                Announce(IS_CAPTCHA, json["url"].Value);
                break;
            case "users_by_tokens":
                MainRunner.InvokeAsync(() => StoreAccounts(json["users"]));
                break;
            case "err":
                MainRunner.InvokeAsync(() => HandleError(json["code"].Value, json["params"]));
                break;
        }
    }

    private static void LogIn()
    {
        Navigator.SwitchLoader(true, User.Translate["auth"]);
        if (User.Token is { Length: > 0 } token)
            SendAuth(token);
        else
            ProcessAuthWithNoUser();
    }

    private static void AcceptToken(string token)
    {
        ArgumentException.ThrowIfNullOrEmpty(token);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(token.Length, LongestToken);
        User.IsRegistred = true;
        User.Token = token;
        SendAuth(token);
    }

    private static void StoreAccounts(JSONNode users)
    {
        User.CachedUsers = [.. users.Members.Select(member => CacheUser.From(member.Key, member.Value))];
        Announce(USERS_LIST, User.CachedUsers.Length.ToString(CultureInfo.InvariantCulture));
    }

    private static void Announce(string code, string? data = null) => EventManager.SendEvent(COMMAND, code, data);
}
