namespace Duvarlin.LocalServer;

/// <summary>The live lists of each hall's tables.</summary>
internal sealed class GameLists
{
    private readonly Dictionary<Hall, SortedDictionary<long, Listing>> _listings;
    private readonly Dictionary<Connection, Search> _searches = [];

    public GameLists(World world, TableService tables)
    {
        _listings = world.Halls.ToDictionary(hall => hall, _ => new SortedDictionary<long, Listing>());
        tables.TableOpened += table => table.Changed += () => Update(table);
        world.Router.On("lookup_start", Start);
        world.Router.On("lookup_stop", request => _searches.Remove(request.Connection), Standing.Stranger);
        world.Sessions.Disconnected += (_, connection) => _searches.Remove(connection);
    }

    private void Start(Request request)
    {
        var search = new Search(request);
        var found = _listings[request.Hall].Values.Where(search.Finds).ToList();
        search.Shown.UnionWith(found.Select(listing => listing.Id));
        _searches[request.Connection] = search;
        request.Reply("gl", new { g = found });
        SendCounters(request.Connection, search);
    }

    private void Update(Table table)
    {
        var listings = _listings[table.Hall];
        var listing = Listing.Of(table);
        if (listing == listings.GetValueOrDefault(table.Id))
            return;

        if (listing is null)
            listings.Remove(table.Id);
        else
            listings[table.Id] = listing;

        foreach (var (line, search) in _searches.Where(each => each.Key.Hall == table.Hall))
        {
            if (listing is not null && search.Finds(listing))
            {
                search.Shown.Add(table.Id);
                line.Send("g", listing);
            }
            else if (search.Shown.Remove(table.Id))
            {
                line.Send("gd", new { id = table.Id });
            }

            SendCounters(line, search);
        }
    }

    private void SendCounters(Connection line, Search search)
    {
        var counters = (Total: _listings[line.Hall].Count, Listed: search.Shown.Count);
        if (counters == search.Counters)
            return;

        search.Counters = counters;
        line.Send("ls", new { t = counters.Total, l = counters.Listed });
    }
}
