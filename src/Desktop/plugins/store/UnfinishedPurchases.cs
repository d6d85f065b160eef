/*
 * Keeps all buyers' purchases as one JSON array under a single key, read anew on each call, so no
 * copy is held in memory. Keep and Finish both edit the list through Change, which loads, edits
 * and saves under one lock.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Duvarlin.Desktop;

/// <summary>The purchases that are paid for and not yet finished. They outlive the run. Any thread may call.</summary>
internal sealed class UnfinishedPurchases(IKeyValueStore store)
{
    public const string Key = "store_purchases";

    private readonly Lock _lock = new();

    public List<JsonObject> Of(string buyer) =>
        Load().FindAll(purchase => purchase["receipt"]?["buyer"]?.ToString() == buyer);

    public void Keep(JsonObject purchase) => Change(purchases => purchases.Add(purchase));

    public void Finish(IReadOnlyCollection<string> orderIds) => Change(purchases =>
        purchases.RemoveAll(purchase => orderIds.Contains(purchase["receipt"]?["orderId"]?.ToString())));

    private List<JsonObject> Load() =>
        store.Get(Key) is { Length: > 0 } text ? JsonSerializer.Deserialize<List<JsonObject>>(text) ?? [] : [];

    private void Change(Action<List<JsonObject>> change)
    {
        lock (_lock)
        {
            var purchases = Load();
            var count = purchases.Count;
            change(purchases);
            // Only the count is compared, which suits adding and removing; an edit that altered an
            // entry in place would not be saved.
            if (purchases.Count != count)
                store.Set(Key, JsonSerializer.Serialize(purchases));
        }
    }
}
