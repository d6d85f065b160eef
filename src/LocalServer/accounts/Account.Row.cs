using System.Runtime.CompilerServices;

namespace Duvarlin.LocalServer;

// The columns of the accounts table are named after their "uu" keys.
internal sealed partial class Account(World world, Dictionary<string, object> row)
{
    private static readonly string[] PrivateColumns = ["id", "house", "created"];

    private readonly World _world = world;
    private readonly Dictionary<string, object> _row = row;

    /// <summary>Pushes every key of the account.</summary>
    public void SendState()
    {
        Update("rid", PublicNumber);
        foreach (var column in _row.Keys.Except(PrivateColumns))
            Update(column, OnWire(column));
    }

    /// <summary>For the <see cref="Wallet"/> alone, which checks the amount and keeps the ledger.</summary>
    public void StoreBalance(Currency currency, int balance) =>
        Set(currency == Currency.Coins ? "coins" : "points", balance);

    private int Number(string column) => (int)(long)_row[column];

    private string Text(string column) => (string)_row[column];

    private DateTimeOffset Time(string column) => DateTimeOffset.FromUnixTimeMilliseconds((long)_row[column]);

    private void Set(string column, long value) => Set(column, (object)value);

    private void Set(string column, object value)
    {
        var before = _row[column];
        if (!before.Equals(value))
        {
            var sql = $"UPDATE accounts SET {column} = {{0}} WHERE id = {{1}}";
            _world.Db.Run(FormattableStringFactory.Create(sql, value, Id));
            _row[column] = value;
            _world.Db.OnRollback(() => _row[column] = before);
            _world.Accounts.Report(this, column, before);
        }

        // Also when nothing changed: the client may be waiting for the push behind a loader.
        Update(column, OnWire(column));
    }

    private object OnWire(string column) => column switch
    {
        "avatar" => Avatar,
        "dtp" or "dtfp" => Time(column),
        "assets" or "assel" or "ach" or "achsel" => Bits.Parse(Text(column)).Words,
        _ => _row[column],
    };
}
