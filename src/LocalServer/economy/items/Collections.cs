namespace Duvarlin.LocalServer;

/// <summary>Smile sets that are gathered piece by piece. Whoever holds every piece gets the set to use.</summary>
internal sealed class Collections
{
    public const int Pieces = 25;

    private readonly World _world;

    public Collections(World world)
    {
        _world = world;
        world.Db.Migrate("collections", """
            CREATE TABLE pieces (
                account INTEGER NOT NULL REFERENCES accounts,
                collection TEXT NOT NULL,
                piece INTEGER NOT NULL,
                count INTEGER NOT NULL CHECK (count > 0),
                PRIMARY KEY (account, collection, piece));
            """);
        world.Router.On("get_assets", ListItems);
        world.Router.On("get_user_coll", ListOwn);
        world.Get<Profiles>().Describing += (account, info) => info["coll"] = Describe(account);
    }

    public static IReadOnlyList<CatalogEntry> All { get; } = [ItemCatalog.Get("smile_cats")];

    public static CatalogEntry? Find(string id) => All.FirstOrDefault(collection => collection.Id == id);

    public int Count(Account account, CatalogEntry collection, int piece) =>
        Held(account, collection).GetValueOrDefault(piece);

    /// <summary>Hands a piece over with its pop-up.</summary>
    public void Give(Account account, CatalogEntry collection, int piece)
    {
        _world.Db.Run($"""
            INSERT INTO pieces VALUES ({account}, {collection.Id}, {piece}, 1)
            ON CONFLICT DO UPDATE SET count = count + 1
            """);
        account.Send("give_coll_item", new { CollId = collection.Id, ItemId = piece });
        if (Held(account, collection).Count < Pieces)
            return;

        Inventory.Give(account, collection);
        Achievements.Award(account, "collector");
    }

    /// <summary>
    /// Draws a piece, and once more after one that the player has, so that the last few stay in reach.
    /// </summary>
    public void GiveAny(Account account)
    {
        var collection = All[_world.Random.Next(All.Count)];
        var piece = _world.Random.Next(Pieces);
        Give(account, collection, Count(account, collection, piece) == 0 ? piece : _world.Random.Next(Pieces));
    }

    /// <summary>Takes one copy of a piece. The last copy stays: then it refuses with "no_items".</summary>
    public void TakeSpare(Account account, CatalogEntry collection, int piece)
    {
        var taken = _world.Db.Run($"""
            UPDATE pieces SET count = count - 1
            WHERE account = {account} AND collection = {collection.Id} AND piece = {piece} AND count > 1
            """);
        if (taken == 0)
            throw new Refusal("no_items");
    }

    private void ListItems(Request request)
    {
        // The pieces go first: the client's rows read them as they are filled.
        request.Reply("coll", Describe(request.Account));
        request.Reply("assets", ItemCatalog.ByKind(_ => true));
    }

    private void ListOwn(Request request) => request.Reply("user_coll", Describe(request.Account)
        .Where(held => held.Value.Items.Count > 0)
        .ToDictionary(held => held.Key, held => new { Ass = Find(held.Key), held.Value.Items }));

    private Dictionary<string, Holding> Describe(Account account) =>
        All.ToDictionary(collection => collection.Id, collection => new Holding(Held(account, collection)));

    private Dictionary<int, int> Held(Account account, CatalogEntry collection) => _world.Db
        .Query(
            $"SELECT piece, count FROM pieces WHERE account = {account} AND collection = {collection.Id}",
            row => (row.Int("piece"), row.Int("count")))
        .ToDictionary();

    private sealed record Holding(Dictionary<int, int> Items);
}
