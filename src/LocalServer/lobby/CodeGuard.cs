namespace Duvarlin.LocalServer;

/// <summary>
/// Checks the codes of private tables. Four digits are few, so a player gets only some wrong guesses a minute.
/// </summary>
internal sealed class CodeGuard(World world)
{
    public const int MostGuesses = 5;
    public static readonly TimeSpan Memory = TimeSpan.FromMinutes(1);

    private const int Digits = 4;

    private readonly List<(Account Guesser, DateTimeOffset Time)> _wrongGuesses = [];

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

        _wrongGuesses.RemoveAll(guess => world.Now - guess.Time >= Memory);
        if (_wrongGuesses.Count(guess => guess.Guesser == join.Account) >= MostGuesses)
            throw new Refusal("freq_rejoin");
        if (Secrets.Match(code, join.OptionalText("password") ?? ""))
            return;

        _wrongGuesses.Add((join.Account, world.Now));
        throw new Refusal("password_mismatch");
    }
}
