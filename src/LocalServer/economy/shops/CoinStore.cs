/*
 * Lists coin products, issues signed receipts for them and turns each receipt into coins. Pay
 * signs a receipt with the stored key, the client brings it back through Verify, and Credit checks
 * it, records the order and only then credits the wallet. The orders table is what keeps a receipt
 * from counting twice, and it also supplies the settled orders that List reports.
 */
using System.Security.Cryptography;

namespace Duvarlin.LocalServer;

/// <summary>
/// Coins for money. The sandbox store's till, which takes none and signs receipts, is a web route; the game server
/// credits each receipt once.
/// </summary>
internal sealed class CoinStore
{
    private const int KeyBytes = 32;
    private const int SettledOrdersListed = 50;

    private static readonly Product[] Products =
    [
        new(100, 0.99m), new(300, 2.49m), new(650, 4.99m), new(1500, 9.99m), new(4000, 24.99m), new(10_000, 49.99m),
    ];

    private readonly World _world;
    private readonly byte[] _key;

    public CoinStore(World world)
    {
        _world = world;
        world.Db.Migrate("store", """
            CREATE TABLE store_key (id INTEGER PRIMARY KEY, key BLOB NOT NULL);
            CREATE TABLE orders (
                id TEXT PRIMARY KEY,
                account INTEGER NOT NULL REFERENCES accounts,
                product TEXT NOT NULL);
            CREATE INDEX orders_by_account ON orders (account);
            """);
        // Only the first start stores a key; later the row exists and the new bytes are dropped.
        // Receipts signed before a restart therefore still verify.
        world.Db.Run($"INSERT OR IGNORE INTO store_key VALUES (1, {RandomNumberGenerator.GetBytes(KeyBytes)})");
        _key = world.Db.First($"SELECT key FROM store_key", row => row.Bytes("key"))!;

        world.Router.On("get_android_purchase_ids", List);
        world.Router.On("verify_purchase", Verify);
        world.Web.Post("/store/pay", Pay);
    }

    private static Product? Find(string id) => Array.Find(Products, product => product.Id == id);

    // "settled" lets the store finish an order whose confirmation was lost: sent again, it would be refused as a
    // replay.
    private void List(Request request) => request.Reply("android_purchase_ids", new
    {
        ids = Products.Select(product => new
        {
            product.Id,
            Title = FormattableString.Invariant($"{product.Coins} coins"),
            Price = FormattableString.Invariant($"${product.Dollars:F2}"),
            Currency = "USD",
        }),
        buyer = request.Account.Id,
        settled = _world.Db.Query(
            $"SELECT id FROM orders WHERE account = {request.Account} ORDER BY rowid DESC LIMIT {SettledOrdersListed}",
            row => row.Text("id")),
    });

    private WebReply Pay(WebRequest request)
    {
        var product = Find(request.Body.Text("product")) ?? throw Refusal.BadRequest("product");
        // The buyer's id is part of what is signed, so Credit can tell whose receipt it is.
        var receipt =
            new Receipt($"SANDBOX.{Guid.NewGuid():N}", product.Id, Secrets.NewToken(), request.Body.Long("buyer"));
        return WebReply.Json(new { receipt, signature = receipt.Sign(_key), product = product.Id });
    }

    private void Verify(Request request)
    {
        try
        {
            Credit(request.Account, Receipt.Read(request.Object("purchase_data")), request.Text("signature"));
        }
        catch (Refusal)
        {
            // The only code on which the client takes its loader down.
            throw new Refusal("in_app_purchase");
        }
    }

    private void Credit(Account buyer, Receipt receipt, string signature)
    {
        // The signature is computed again from the values received, so a change to any of them
        // makes the match fail.
        if (!Secrets.Match(signature, receipt.Sign(_key)) || receipt.Buyer != buyer.Id)
            throw new Refusal("receipt_wrong");

        // Looked up before the order is recorded, so a receipt for a product no longer listed does
        // not use up its order id.
        var product = Find(receipt.ProductId) ?? throw new Refusal("product_withdrawn");
        // The order id is the primary key, so a repeated receipt inserts no row and the count of 0
        // gives it away.
        if (_world.Db.Run($"INSERT OR IGNORE INTO orders VALUES ({receipt.OrderId}, {buyer}, {product.Id})") == 0)
            throw new Refusal("receipt_used");

        _world.Wallet.Credit(buyer, Currency.Coins, product.Coins, product.Id);
        buyer.Send("verify_purchase_success", new { order_id = receipt.OrderId });
    }

    private sealed record Product(int Coins, decimal Dollars)
    {
        /// <summary>
        /// Derived from the number of coins, so changing an amount also changes the id, and
        /// receipts already issued under the old one no longer find their product.
        /// </summary>
        public string Id => FormattableString.Invariant($"com.tessavo.qv.coins.{Coins}");
    }
}
