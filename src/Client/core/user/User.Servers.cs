namespace Duvarlin.Client;

public static partial class User
{
    private static Server? _currentServer;

    public static Server[] ServersList { get; private set; } = [];

    /// <summary>The chosen game server, kept across runs; null until the first configuration is applied.</summary>
    public static Server? CurrentServer
    {
        get => _currentServer;
        set
        {
            _currentServer = value;
            Settings.Save("current_server", value == null ? "" : Utils.Serialize(value));
        }
    }

    public static string Host => CurrentServer?.Host ?? "";

    public static int Port => CurrentServer?.Port ?? 0;

    public static Server? GetServerByName(string? name) => ServersList.FirstOrDefault(server => server.Name == name);

    /// <summary>
    /// The server that a roll from 0 to 1 stands for. The draw picks a share rather than a server, so of several
    /// servers with one weight the first gets their combined chance.
    /// </summary>
    internal static Server DrawServer(IReadOnlyList<Server> servers, float roll)
    {
        var total = servers.Aggregate(0f, (sum, server) => sum + server.Weight);
        if (total == 0)
            return servers[0];

        var ascending = servers.OrderBy(server => server.Weight).ToList();
        var reached = 0f;
        var drawn = ascending.Find(server => roll <= (reached += server.Weight / total)) ?? ascending[^1];
        return ascending.First(server => server.Weight.Equals(drawn.Weight));
    }

    private static void InitServer() => _currentServer = ReadStored<Server>(Settings.Load("current_server"));

    private static void ShuffleServers()
    {
        if (ServersList.Length > 0)
            CurrentServer = DrawServer(ServersList, Chance.Value);
    }

    private static Server[] ParseServers(JSONNode servers) =>
    [
        .. servers.Members.Select(entry => new Server
        {
            Name = entry.Key,
            Title = entry.Value["name"]["en"].Value,
            TitleRu = entry.Value["name"]["ru"].Value,
            Image = entry.Value["image"]["en"].Value,
            Host = entry.Value["host"].Value,
            Port = entry.Value["port"].AsInt,
            Weight = entry.Value["weight"].AsFloat,
        }),
    ];
}
