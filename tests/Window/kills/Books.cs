using Duvarlin.Desktop;
using Duvarlin.LocalServer;

namespace Duvarlin.Tests;

/// <summary>
/// The database as a killed service has left it. It is a copy, so that the next service has to recover by itself.
/// </summary>
internal sealed class Books : IDisposable
{
    private readonly string _copy = Directory.CreateTempSubdirectory("duvarlin-books-").FullName;
    private readonly Database _db;

    public Books()
    {
        var folder = Directory.CreateDirectory(ServiceHost.FolderFor(ServiceHost.Port)).FullName;
        foreach (var file in Directory.GetFiles(folder, Database.FileName + "*"))
            File.Copy(file, Path.Combine(_copy, Path.GetFileName(file)));
        _db = new Database(_copy);
    }

    /// <summary>The points that lie on tables.</summary>
    public long Staked => _db.Number($"SELECT SUM(amount) FROM pots");

    public long Wins => _db.Number($"SELECT COUNT(*) FROM ledger WHERE reason = 'win'");

    public List<string> Orders => _db.Query($"SELECT id FROM orders", row => row.Text("id"));

    /// <summary>The file is sound, balances match the ledger, and no stake or purchase is half done.</summary>
    public static void Audit()
    {
        using var books = new Books();
        var db = books._db;
        Drills.Expect("ok", db.First($"PRAGMA integrity_check", row => row.Text("integrity_check")), "integrity");
        Drills.Expect(false, db.Any($"PRAGMA foreign_key_check"), "a row that refers to nothing");

        // A service killed during its first start has not made its tables yet.
        if (db.Number($"SELECT COUNT(*) FROM sqlite_schema WHERE name IN ('ledger', 'pots', 'orders')") < 3)
            return;

        Drills.Expect(0, db.Number($"""
            SELECT COUNT(*) FROM accounts a
            WHERE coins != (SELECT TOTAL(amount) FROM ledger WHERE account = a.id AND currency = {Currency.Coins})
                OR points != (SELECT TOTAL(amount) FROM ledger WHERE account = a.id AND currency = {Currency.Points})
            """), "balances that differ from their ledger");
        Drills.Expect(
            -db.Number($"SELECT SUM(amount) FROM ledger WHERE reason IN ('stake', 'win', 'stake_returned')"),
            books.Staked,
            "points on the tables");
        Drills.Expect(
            books.Orders.Count,
            db.Number($"SELECT COUNT(*) FROM ledger WHERE reason IN (SELECT product FROM orders)"),
            "purchases credited");
    }

    public long Coins(long account) => _db.Number($"SELECT coins FROM accounts WHERE id = {account}");

    public long Points(long account) => _db.Number($"SELECT points FROM accounts WHERE id = {account}");

    /// <summary>What an account has won or lost at the tables, with a stake in play counted as lost.</summary>
    public long Winnings(long account) => _db.Number(
        $"SELECT SUM(amount) FROM ledger WHERE account = {account} AND reason IN ('stake', 'win', 'stake_returned')");

    public void Dispose()
    {
        _db.Dispose();
        Directory.Delete(_copy, recursive: true);
    }
}
