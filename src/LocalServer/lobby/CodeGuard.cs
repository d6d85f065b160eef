namespace Duvarlin.LocalServer;

/// <summary>
/// Checks the codes of private tables. Four digits are few, and accounts cost nothing, so it is the table that is
/// guarded: after some wrong codes in a short time it takes no code from anyone for a while. Its host sits on
/// undisturbed, and the players he has invited still come in with the right code.
/// </summary>
internal sealed class CodeGuard(World world)
{
    public const int MostGuesses = 5;
    public static readonly TimeSpan Memory = TimeSpan.FromMinutes(1);
    public static readonly TimeSpan Lockout = TimeSpan.FromMinutes(10);

    private const int Digits = 4;

    private readonly List<(Table Table, DateTimeOffset Time)> _wrongGuesses = [];
    private readonly Dictionary<Table, DateTimeOffset> _lockedUntil = [];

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

        Forget();
        var isRight = Secrets.Match(code, join.OptionalText("password") ?? "");
        if (isRight && table.Guests.Contains(join.Account))
            return;
        if (_lockedUntil.ContainsKey(table))
            throw new Refusal("freq_rejoin");
        if (isRight)
            return;

        _wrongGuesses.Add((table, world.Now));
        if (_wrongGuesses.Count(guess => guess.Table == table) >= MostGuesses)
            _lockedUntil[table] = world.Now + Lockout;
        throw new Refusal("password_mismatch");
    }

    private void Forget()
    {
        _wrongGuesses.RemoveAll(guess => world.Now - guess.Time >= Memory);
        foreach (var (table, until) in _lockedUntil)
        {
            if (world.Now >= until)
                _lockedUntil.Remove(table);
        }
    }
}
