/*
 * Moves coins from one player to another in two requests. Begin checks the recipient and the
 * amount, pushes a random pin to the giver's devices and keeps the offer; Confirm takes the offer
 * out, checks its time, pin and code, and then debits, credits and announces the gift through
 * Gifts.
 */
using System.Security.Cryptography;

namespace Duvarlin.LocalServer;

/// <summary>
/// Gifts of coins. They move only when the giver's device returns both the pin that was pushed to it and the code
/// that it made itself.
/// </summary>
internal sealed class CoinGifts
{
    public const int Largest = 10_000;
    public static readonly TimeSpan TimeToConfirm = TimeSpan.FromMinutes(2);

    private const int PinLength = 8;
    private const int LongestCode = 64;

    private readonly World _world;
    private readonly Gifts _gifts;
    /// <summary>
    /// Open offers live in memory, one per giver: a second "present" replaces the first, and its
    /// pin with it.
    /// </summary>
    private readonly Dictionary<Account, Offer> _awaited = [];

    public CoinGifts(World world, Gifts gifts)
    {
        (_world, _gifts) = (world, gifts);
        world.Router.On("present", Begin);
        world.Router.On("present_confirm", Confirm);
    }

    private void Begin(Request request)
    {
        var (giver, recipient) = (request.Account, _gifts.RecipientOf(request, "id"));
        var (amount, code) = (request.Long("amount"), request.Text("verify_code", LongestCode));
        // The recipient's room counts as well as the limit: a balance of 2,147,483,000 leaves room
        // for 647, so a gift of 1,000 is refused before a pin goes out.
        if (amount is < 1 or > Largest || amount > Wallet.Room(recipient, Currency.Coins))
            throw new Refusal("amount_wrong");
        // Nothing is reserved here. The giver may spend the coins before confirming, so Debit
        // checks the balance again.
        Wallet.Require(giver, Currency.Coins, amount);

        var pin = RandomNumberGenerator.GetString("0123456789", PinLength);
        var alert = giver.Connection!.Language == "ru" ? "Подтвердите подарок" : "Confirm your gift";
        if (!_world.Push.Send(giver, new { type = "present_pin", alert, pin }))
            throw new Refusal("push_token_wrong");
        // Stored only after the push has found a device, so a refusal above leaves an earlier
        // offer standing.
        _awaited[giver] = new Offer(recipient, amount, pin, code, _world.Now + TimeToConfirm);
    }

    private void Confirm(Request request)
    {
        // The offer is gone whatever comes of this, so a pin can be neither guessed at nor used twice.
        var giver = request.Account;
        if (!_awaited.Remove(giver, out var offer) || _world.Now > offer.End)
            throw new Refusal("pin_wrong");
        if (!Secrets.Match(request.Text("pin"), offer.Pin))
            throw new Refusal("pin_wrong");
        if (!Secrets.Match(request.Text("verify_code"), offer.Code))
            throw new Refusal("verify_code_wrong");

        // The debit goes first, so a giver who has spent the coins meanwhile is refused before the
        // recipient is credited.
        _world.Wallet.Debit(giver, Currency.Coins, offer.Amount, $"gift to {offer.Recipient.Id}");
        _world.Wallet.Credit(offer.Recipient, Currency.Coins, offer.Amount, $"gift from {giver.Id}");
        _gifts.Announce(giver, offer.Recipient, Message.Present, Notice(offer.Amount, giver.Connection!.Language));
        request.Reply("present_confirm");
    }

    /// <summary>
    /// Any language but the three named gets English, the only text here with a separate form for
    /// one coin.
    /// </summary>
    private static string Notice(long amount, string language) => language switch
    {
        "ru" => $"Монеты в подарок: {amount}",
        "hy" => $"Նվեր՝ {amount} մետաղադրամ",
        "az" => $"Hədiyyə: {amount} sikkə",
        _ => amount == 1 ? "A gift of 1 coin" : $"A gift of {amount} coins",
    };

    private sealed record Offer(Account Recipient, long Amount, string Pin, string Code, DateTimeOffset End);
}
