using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Duvarlin.Client;

namespace Duvarlin.Desktop;

/// <summary>A store in which no money moves. It keeps each purchase until the client has finished it.</summary>
internal sealed class StorePlugin : Plugin
{
    private const string Name = "billing2";

    private readonly UnfinishedPurchases _unfinished;
    private Listing? _listing;

    public StorePlugin() => _unfinished = new UnfinishedPurchases(Stage.Host.Secrets);

    /// <summary>
    /// Lists the products, and then delivers again whatever this buyer has paid for and not been given.
    /// </summary>
    public void Request(string purchaseIds)
    {
        _listing = Read(purchaseIds);
        if (_listing is not { Ids.Count: > 0 })
        {
            AnswerError(Name, _listing is null ? Billing2.REQUEST_FAIL : Billing2.EMPTY_LIST);
            return;
        }

        Tell(Billing2.TYPE_LIST, JsonSerializer.SerializeToNode(_listing.Ids, JsonSerializerOptions.Web));
        _unfinished.Finish(_listing.Settled);
        foreach (var purchase in _unfinished.Of(_listing.Buyer.ToString(CultureInfo.InvariantCulture)))
            Tell(Billing2.TYPE_PURCHASE, purchase);
    }

    public void Buy(string productId)
    {
        if (_listing is not { } listing || listing.Ids.Find(product => product.Id == productId) is not { } product)
        {
            AnswerError(Name, Billing2.CANT_BUY);
            return;
        }

        Stage.Root.Add(new PurchaseSheet(product.Title, product.Price, isConfirmed =>
        {
            if (isConfirmed)
                Background.Run(() => PayAsync(productId, listing.Buyer));
            else
                Tell(Billing2.TYPE_CANCEL, data: null);
        }));
    }

    public void Finish(string orderId) => _unfinished.Finish([orderId]);

    private static Listing? Read(string purchaseIds)
    {
        try
        {
            var strict = new JsonSerializerOptions(JsonSerializerDefaults.Web)
            {
                RespectNullableAnnotations = true,
                RespectRequiredConstructorParameters = true,
            };

            // The annotations do not hold for the entries of a list.
            var listing = JsonSerializer.Deserialize<Listing>(purchaseIds, strict);
            return listing?.Ids.Contains(null!) == false ? listing : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // A purchase counts as paid from the moment it is kept, which is before the client hears of it.
    private async Task PayAsync(string productId, long buyer)
    {
        var order = new JsonObject { ["product"] = productId, ["buyer"] = buyer };
        if (await SandboxWeb.PostAsync("/store/pay", Stage.Host.ConfigUrls, order) is not { } purchase)
        {
            AnswerError(Name, Billing2.BUY_FAIL);
            return;
        }

        _unfinished.Keep(purchase);
        Tell(Billing2.TYPE_PURCHASE, purchase);
    }

    private void Tell(string type, JsonNode? data) =>
        AnswerData(Name, new JsonObject { ["type"] = type, ["data"] = data }.ToJsonString());

    private sealed record Product(string Id, string Title, string Price, string Currency);

    /// <param name="Ids">What is for sale.</param>
    /// <param name="Buyer">The account that is logged in.</param>
    /// <param name="Settled">Its orders that the game server has credited already.</param>
    private sealed record Listing(List<Product> Ids, long Buyer, List<string> Settled);
}
