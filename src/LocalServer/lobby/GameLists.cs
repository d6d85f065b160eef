/*
 * Keeps an entry for each listed table, by hall, and pushes changes to the connections that follow
 * them. A table's Changed event runs Update, which stores the new entry and marks the table on
 * that hall's watchers; Deliver then sends the marked tables, at once or from a loop timer, and
 * the counters after them. Search.Shown mirrors the client's list, so it must change with each
 * line sent.
 */
namespace Duvarlin.LocalServer;

/// <summary>The live lists of each hall's tables.</summary>
internal sealed class GameLists
{
    private readonly World _world;
    private readonly Dictionary<Hall, SortedDictionary<long, Listing>> _listings;
    private readonly Dictionary<Connection, ListWatcher> _watchers = [];

    public GameLists(World world, TableService tables)
    {
        _world = world;
        _listings = world.Halls.ToDictionary(hall => hall, _ => new SortedDictionary<long, Listing>());
        tables.TableOpened += table => table.Changed += () => Update(table);
        world.Router.On("lookup_start", Start);
        world.Router.On("lookup_stop", request => Stop(request.Connection), Standing.Stranger);
        world.Sessions.Disconnected += (_, connection) => Stop(connection);
    }

    private void Start(Request request)
    {
        // Built before Stop, so a bad filter throws while the client's earlier search still runs.
        var search = new Search(request);
        var found = _listings[request.Hall].Values.Where(search.Finds).ToList();
        search.Shown.UnionWith(found.Select(listing => listing.Id));
        Stop(request.Connection);
        _watchers[request.Connection] = new ListWatcher(request.Connection, search);
        request.Reply("gl", new { g = found });
        SendCounters(request.Connection, search);
    }

    private void Stop(Connection line)
    {
        // A held-back delivery must go too, or it would still send by the old filters.
        if (_watchers.Remove(line, out var watcher))
            watcher.Delivery?.Dispose();
    }

    private void Update(Table table)
    {
        var listings = _listings[table.Hall];
        var listing = Listing.Of(table);
        // Listings compare by value and null matches a missing entry, so a change that alters no
        // field reaches nobody.
        if (listing == listings.GetValueOrDefault(table.Id))
            return;

        if (listing is null)
            listings.Remove(table.Id);
        else
            listings[table.Id] = listing;

        foreach (var watcher in _watchers.Values.Where(watcher => watcher.Line.Hall == table.Hall))
        {
            watcher.Changed.Add(table.Id);
            if (watcher.Delivery is not null)
                continue;

            // The first eight changes of a span go out now; a ninth, 0.3 s into it, waits the
            // remaining 0.7 s.
            if (watcher.HoldUntil(_world.Now) is { } due)
                watcher.Delivery = _world.Loop.At(due, () => Deliver(watcher));
            else
                Deliver(watcher);
        }
    }

    private void Deliver(ListWatcher watcher)
    {
        // Left set, this would make Update wait for a delivery that has already run.
        watcher.Delivery = null;
        var (line, search) = (watcher.Line, watcher.Search);
        foreach (var id in watcher.Changed)
        {
            if (_listings[line.Hall].GetValueOrDefault(id) is { } listing && search.Finds(listing))
            {
                search.Shown.Add(id);
                line.Send("g", listing);
            }
            else if (search.Shown.Remove(id))
            {
                line.Send("gd", new { id });
            }
        }

        watcher.Changed.Clear();
        SendCounters(line, search);
    }

    private void SendCounters(Connection line, Search search)
    {
        var counters = (Total: _listings[line.Hall].Count, Listed: search.Shown.Count);
        // Counters start as null, which equals no pair, so a new search gets them at once.
        if (counters == search.Counters)
            return;

        search.Counters = counters;
        line.Send("ls", new { t = counters.Total, l = counters.Listed });
    }
}
