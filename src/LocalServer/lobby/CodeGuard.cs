using System.Net;

namespace Duvarlin.LocalServer;

/// <summary>
/// Checks the codes of private tables. Four digits are few, so wrong codes count against the guesser, never against
/// the table alone, which anyone could then lock for its host's friends: against his account, and against his address
/// at that table, whose new accounts would otherwise each guess afresh. Many players may share an address, so what one
/// of them guesses at a table costs the others nothing at any other. A guesser who has used up either tries no code
/// there for a while, not even the right one, since the answer would still tell him which it is. A player whom the
/// host has invited comes in with the right code whatever his address has sent, and a join that sends no code guesses
/// nothing.
/// </summary>
internal sealed class CodeGuard(World world)
{
    /// <summary>Wrong codes that one account may send in <see cref="AccountSpan"/>: a few typos.</summary>
    public const int MostByAccount = 5;

    /// <summary>
    /// Wrong codes that one address may send to one table in <see cref="AddressSpan"/>: a few typos from each of
    /// several windows, and one guess in 500 of the table's codes an hour.
    /// </summary>
    public const int MostByAddress = 20;

    public static readonly TimeSpan AccountSpan = TimeSpan.FromMinutes(10);
    public static readonly TimeSpan AddressSpan = TimeSpan.FromHours(1);

    private const int Digits = 4;

    private readonly Quota<long> _byAccount = new(world, MostByAccount, AccountSpan);
    private readonly Quota<(long Table, IPAddress Address)> _byAddress = new(world, MostByAddress, AddressSpan);

    /// <summary>The code of a new table, or null for a public one.</summary>
    public static string? CodeOf(Request create) => create.OptionalText("password") switch
    {
        null or "" => null,
        { Length: Digits } code when code.All(char.IsAsciiDigit) => code,
        _ => throw Refusal.BadRequest("password"),
    };

    public void Check(Table table, Request join)
    {
        if (table.Settings.Code is not { } code)
            return;

        if (join.OptionalText("password") is not { Length: > 0 } sent)
            throw new Refusal("password_mismatch");

        var (account, address) = (join.Account.Id, (table.Id, join.Connection.Address));
        var isRight = Secrets.Match(code, sent);
        if (isRight && table.Guests.Contains(join.Account))
            return;
        if (!_byAccount.HasRoom(account) || !_byAddress.HasRoom(address))
            throw new Refusal("freq_rejoin");
        if (isRight)
            return;

        _byAccount.TryUse(account);
        _byAddress.TryUse(address);
        throw new Refusal("password_mismatch");
    }
}
