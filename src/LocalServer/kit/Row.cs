using System.Buffers;
using Microsoft.Data.Sqlite;

namespace Duvarlin.LocalServer;

/// <summary>The row that a query is on, read by column name.</summary>
internal readonly struct Row(SqliteDataReader reader)
{
    public long Long(string column) => (long)reader[column];

    public int Int(string column) => checked((int)Long(column));

    public bool Bool(string column) => Long(column) != 0;

    public string Text(string column) => (string)reader[column];

    public byte[] Bytes(string column) => (byte[])reader[column];

    /// <summary>
    /// Lends a blob to <paramref name="use"/> in a pooled array, for one that is long and read often. The query selects
    /// the row's rowid too, so that the blob is read from the file into the array, not copied first.
    /// </summary>
    public T Lend<T>(string column, Func<ReadOnlyMemory<byte>, T> use)
    {
        using var blob = reader.GetStream(reader.GetOrdinal(column)) as SqliteBlob
            ?? throw new InvalidOperationException($"The query that lends {column} does not select the rowid.");
        var length = checked((int)blob.Length);
        var lent = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            blob.ReadExactly(lent, 0, length);
            return use(lent.AsMemory(0, length));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(lent);
        }
    }

    public DateTimeOffset Time(string column) => DateTimeOffset.FromUnixTimeMilliseconds(Long(column));

    public bool IsNull(string column) => reader[column] is DBNull;

    public Dictionary<string, object> ToDictionary() =>
        Enumerable.Range(0, reader.FieldCount).ToDictionary(reader.GetName, reader.GetValue);
}
