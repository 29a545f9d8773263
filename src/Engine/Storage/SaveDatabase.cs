using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>One SQLite file of saved values.</summary>
internal sealed class SaveDatabase : IDisposable
{
    private const int GenericError = 1, Corrupt = 11, NotADatabase = 26, HalfCreated = 776;

    private readonly SqliteConnection _connection;

    private SaveDatabase(string path, SqliteOpenMode mode)
    {
        // A pooled connection would keep the file open after it has been set aside.
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Mode = mode, Pooling = false, DefaultTimeout = 1 };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();
    }

    public static SaveDatabase OpenForWriting(string path)
    {
        var database = new SaveDatabase(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            database.Run("PRAGMA journal_mode = WAL");
            database.Run("CREATE TABLE IF NOT EXISTS saved (key TEXT PRIMARY KEY, kind TEXT, json TEXT, checksum TEXT) WITHOUT ROWID");
            return database;
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    /// <summary>Reads a file without changing it. Null when it is damaged; a file that merely cannot be reached throws.</summary>
    public static Dictionary<string, StoredValue>? Read(string path)
    {
        try
        {
            using var database = new SaveDatabase(path, SqliteOpenMode.ReadOnly);
            return database.Run("PRAGMA integrity_check") is "ok" ? database.ReadRows() : null;
        }
        catch (SqliteException error)
            when (error.SqliteErrorCode is GenericError or Corrupt or NotADatabase || error.SqliteExtendedErrorCode == HalfCreated)
        {
            // The generic error is a missing table: SQLite takes a file cut to nothing for a sound, empty database.
            return null;
        }
    }

    public void Write(SaveBatch batch)
    {
        using var transaction = _connection.BeginTransaction();
        if (batch.ClearsFirst)
            Run("DELETE FROM saved");
        foreach (var (key, value) in batch.Changes)
        {
            if (value is null)
                Run("DELETE FROM saved WHERE key = $0", key);
            else
                Run("INSERT OR REPLACE INTO saved VALUES ($0, $1, $2, $3)", key, value.Kind, value.Json, Checksum(key, value));
        }
        transaction.Commit();
    }

    /// <summary>Replaces the file at <paramref name="path"/> by a whole copy, or leaves it as it was.</summary>
    public void CopyTo(string path)
    {
        var unfinished = path + ".tmp";
        File.Delete(unfinished);
        Run("VACUUM INTO $0", unfinished);
        File.Move(unfinished, path, overwrite: true);
    }

    public void Dispose() => _connection.Dispose();

    /// <summary>SQLite checks the shape of its pages only: a flipped bit inside a value would pass for progress.</summary>
    private static string Checksum(string key, StoredValue value) =>
        $"{key}\n{value.Kind}\n{value.Json}".Aggregate(uint.MaxValue, (sum, letter) => BitOperations.Crc32C(sum, (ushort)letter)).ToString("x8");

    private Dictionary<string, StoredValue>? ReadRows()
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, kind, json, checksum FROM saved";
        using var rows = command.ExecuteReader();
        var values = new Dictionary<string, StoredValue>();
        while (rows.Read())
        {
            var (key, value) = ($"{rows[0]}", new StoredValue($"{rows[1]}", $"{rows[2]}"));
            if (!Checksum(key, value).Equals(rows[3]))
                return null;
            values[key] = value;
        }
        return values;
    }

    private object? Run(string sql, params ReadOnlySpan<string> arguments)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < arguments.Length; i++)
            command.Parameters.AddWithValue($"${i}", arguments[i]);
        return command.ExecuteScalar();
    }
}
