using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Duvarlin.LocalServer;

/// <summary>
/// The service's SQLite file. Statements are interpolated strings whose holes become parameters, never SQL:
/// <c>Db.Run($"DELETE FROM notes WHERE owner = {id}")</c>. Times are kept as Unix milliseconds.
/// </summary>
internal sealed partial class Database : IDisposable
{
    public const string FileName = "service.db";
    private const int StepsCounted = 1000;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _prepared = [];
    private long _steps;

    public Database(string directory)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(directory);
        else
            Directory.CreateDirectory(directory, OwnerOnly);

        var source =
            new SqliteConnectionStringBuilder { DataSource = Path.Combine(directory, FileName), Pooling = false };
        _connection = new SqliteConnection(source.ToString());
        _connection.Open();
        Script("""
            PRAGMA synchronous = NORMAL;
            PRAGMA journal_mode = WAL;
            PRAGMA foreign_keys = ON;
            CREATE TABLE IF NOT EXISTS schema_versions (feature TEXT PRIMARY KEY, version INTEGER NOT NULL);
            """);
        SQLitePCL.raw.sqlite3_progress_handler(_connection.Handle, StepsCounted, _ =>
        {
            _steps += StepsCounted;
            return 0;
        }, null);
    }

    /// <summary>
    /// The steps of SQLite's machine taken so far, to a thousand: what queries cost, the same on any computer.
    /// </summary>
    public long Steps => _steps;

    /// <summary>
    /// Runs those of a feature's schema steps that this file has not seen. Steps are only ever added.
    /// </summary>
    public void Migrate(string feature, params string[] steps) => Transaction(() =>
    {
        var version = (int)Number($"SELECT version FROM schema_versions WHERE feature = {feature}");
        if (version > steps.Length)
            throw new InvalidDataException($"The data of '{feature}' was written by a newer version of the service.");
        if (version == steps.Length)
            return;

        foreach (var step in steps[version..])
            Script(step);
        Run($"INSERT OR REPLACE INTO schema_versions VALUES ({feature}, {steps.Length})");
    });

    /// <summary>Returns the number of rows changed.</summary>
    public int Run(FormattableString sql) => Prepare(sql).ExecuteNonQuery();

    /// <summary>Returns the new row's id.</summary>
    public long Insert(FormattableString sql)
    {
        Run(sql);
        return Number($"SELECT last_insert_rowid()");
    }

    /// <summary>The first column of the first row, or 0 when there is none.</summary>
    public long Number(FormattableString sql) => Prepare(sql).ExecuteScalar() as long? ?? 0;

    public bool Any(FormattableString sql) => Prepare(sql).ExecuteScalar() is not null;

    /// <summary>The first row, or the default when there is none.</summary>
    public T? First<T>(FormattableString sql, Func<Row, T> read) => Query(sql, read).FirstOrDefault();

    public List<T> Query<T>(FormattableString sql, Func<Row, T> read)
    {
        using var reader = Prepare(sql).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(new Row(reader)));
        return rows;
    }

    public void Dispose()
    {
        foreach (var command in _prepared.Values)
            command.Dispose();
        _connection.Dispose();
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        BeginIfWanted();
        if (!_prepared.TryGetValue(sql.Format, out var command))
        {
            var names = Enumerable.Range(0, sql.ArgumentCount).Select(i => $"$p{i}").ToArray();
            command = _prepared[sql.Format] = _connection.CreateCommand();
            command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, names);
        }

        command.Parameters.Clear();
        for (var i = 0; i < sql.ArgumentCount; i++)
            command.Parameters.AddWithValue($"$p{i}", Stored(sql.GetArgument(i)));
        return command;
    }

    private static object Stored(object? value) => value switch
    {
        null => DBNull.Value,
        DateTimeOffset time => time.ToUnixTimeMilliseconds(),
        Account account => account.Id,
        _ => value,
    };

    private void Script(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
