using System.Security.Cryptography;
using System.Text.Json.Serialization;

namespace Duvarlin.LocalServer;

/// <summary>The sandbox store's word that an account has paid for a product.</summary>
internal sealed record Receipt(
    [property: JsonPropertyName("orderId")] string OrderId,
    [property: JsonPropertyName("productId")] string ProductId,
    [property: JsonPropertyName("purchaseToken")] string PurchaseToken,
    long Buyer)
{
    public static Receipt Read(Payload json) =>
        new(json.Text("orderId"), json.Text("productId"), json.Text("purchaseToken"), json.Long("buyer"));

    /// <summary>Signs the values rather than their text, which the client writes anew on its way back.</summary>
    public string Sign(byte[] key) => Convert.ToBase64String(HMACSHA256.HashData(key, Lines.Json(this)));
}
