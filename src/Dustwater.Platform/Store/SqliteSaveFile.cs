using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Dustwater.Platform.Store;

/// <summary>
/// The SQLite file behind the store: one table of text keys and integer values. Opening checks the
/// file (integrity, that it is ours, that every row holds an int) and reads every row; writing puts a
/// set of values in one transaction. Keys and values always travel as parameters.
/// </summary>
internal sealed class SqliteSaveFile : IDisposable
{
    /// <summary>Marks the file as this game's save ("DWTR").</summary>
    public const int ApplicationId = 0x44575452;
    public const int SchemaVersion = 1;
    private const string Table = "store";

    private readonly SqliteConnection connection;
    private readonly sqlite3 db;
    private readonly sqlite3_stmt upsert;

    private SqliteSaveFile(SqliteConnection connection)
    {
        this.connection = connection;
        db = connection.Handle ?? throw new InvalidOperationException("The save file's connection is not open.");
        // A write asks for the lock once and gives up at once when another connection has it: the
        // frame must never wait for another program.
        raw.sqlite3_busy_timeout(db, 0);
        Check(raw.sqlite3_prepare_v2(db, $"INSERT INTO {Table} (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value", out upsert));
    }

    /// <summary>Called after each row a save writes, inside the transaction (tests break a save half way with it).</summary>
    internal Action<int>? AfterRowWritten { get; set; }

    /// <summary>
    /// Opens the file, making it when it is missing or empty, and reads every value into
    /// <paramref name="into"/>. Throws <see cref="SaveFileDamagedException"/> for an existing file whose
    /// content cannot be used, and the error itself when the file cannot be opened, made or read for
    /// other reasons (permission, locks, the disk). <paramref name="isReadOnly"/> is set for a file that
    /// could be read but not written; its connection is closed again and null is returned.
    /// </summary>
    public static SqliteSaveFile? Open(string path, int lockTimeoutSeconds, IDictionary<string, int> into, out bool isReadOnly)
    {
        isReadOnly = false;
        var isNew = !File.Exists(path) || new FileInfo(path).Length == 0;
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = lockTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            // SQLite opens a write-protected file for reading without a word: the progress in it can be
            // played, but none of it can be saved.
            isReadOnly = raw.sqlite3_db_readonly(connection.Handle, "main") == 1;
            if (isNew || IsBlankDatabase(connection))
            {
                if (!isReadOnly) CreateSchema(connection);
            }
            else
            {
                Check(connection);
                Read(connection, into);
            }
            if (!isReadOnly) return new SqliteSaveFile(connection);
            connection.Dispose();
            return null;
        }
        catch (SqliteException e) when (!isNew && SaveFileErrors.IsDamage(e))
        {
            connection.Dispose();
            throw new SaveFileDamagedException($"it cannot be read as a save ({SaveFileErrors.Text(e)})", e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Writes the values in one transaction: all of them land, or none.</summary>
    public void Write(IReadOnlyList<KeyValuePair<string, int>> values)
    {
        Check(raw.sqlite3_exec(db, "BEGIN IMMEDIATE"));
        try
        {
            for (var i = 0; i < values.Count; i++)
            {
                raw.sqlite3_reset(upsert);
                raw.sqlite3_bind_text(upsert, 1, values[i].Key);
                raw.sqlite3_bind_int64(upsert, 2, values[i].Value);
                var rc = raw.sqlite3_step(upsert);
                if (rc != raw.SQLITE_DONE) Check(rc);
                AfterRowWritten?.Invoke(i + 1);
            }
            raw.sqlite3_reset(upsert);
            Check(raw.sqlite3_exec(db, "COMMIT"));
        }
        catch
        {
            raw.sqlite3_reset(upsert);
            if (raw.sqlite3_get_autocommit(db) == 0) raw.sqlite3_exec(db, "ROLLBACK");
            throw;
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
    }

    private void Check(int rc)
    {
        if (rc is raw.SQLITE_OK or raw.SQLITE_DONE or raw.SQLITE_ROW) return;
        throw new SqliteException(raw.sqlite3_errmsg(db).utf8_to_string(), rc, raw.sqlite3_extended_errcode(db));
    }

    private static bool IsBlankDatabase(SqliteConnection c) =>
        Scalar(c, "PRAGMA application_id") == 0 && Scalar(c, "SELECT count(*) FROM sqlite_schema") == 0;

    private static void CreateSchema(SqliteConnection c)
    {
        using var transaction = c.BeginTransaction();
        Execute(c, transaction, $"CREATE TABLE {Table} (key TEXT PRIMARY KEY NOT NULL, value INTEGER NOT NULL) STRICT, WITHOUT ROWID");
        Execute(c, transaction, $"PRAGMA application_id = {ApplicationId}");
        Execute(c, transaction, $"PRAGMA user_version = {SchemaVersion}");
        transaction.Commit();
    }

    private static void Check(SqliteConnection c)
    {
        using (var check = c.CreateCommand())
        {
            check.CommandText = "PRAGMA integrity_check";
            using var reader = check.ExecuteReader();
            var first = reader.Read() ? reader.GetString(0) : "no answer";
            if (first != "ok") throw new SaveFileDamagedException($"its integrity check failed ({first})");
        }
        var id = Scalar(c, "PRAGMA application_id");
        if (id != ApplicationId) throw new SaveFileDamagedException($"it is a database of something else (application id {id})");
        var version = Scalar(c, "PRAGMA user_version");
        if (version != SchemaVersion) throw new SaveFileDamagedException($"its layout version is {version}, not {SchemaVersion}");
        if (!HasStoreColumns(c)) throw new SaveFileDamagedException($"its \"{Table}\" table is missing or has other columns");
    }

    private static bool HasStoreColumns(SqliteConnection c)
    {
        using var info = c.CreateCommand();
        info.CommandText = "SELECT name, upper(type), pk FROM pragma_table_info($table) ORDER BY cid";
        info.Parameters.AddWithValue("$table", Table);
        using var reader = info.ExecuteReader();
        var columns = new List<(string Name, string Type, long Key)>();
        while (reader.Read()) columns.Add((reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        return columns is [("key", "TEXT", 1), ("value", "INTEGER", 0)];
    }

    private static void Read(SqliteConnection c, IDictionary<string, int> into)
    {
        using var select = c.CreateCommand();
        select.CommandText = $"SELECT key, value, typeof(key), typeof(value) FROM {Table}";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetString(2) != "text" || reader.GetString(3) != "integer")
                throw new SaveFileDamagedException($"a row holds a {reader.GetString(2)} key with a {reader.GetString(3)} value");
            var key = reader.GetString(0);
            var value = reader.GetInt64(1);
            if (value is < int.MinValue or > int.MaxValue)
                throw new SaveFileDamagedException($"the value of \"{key}\" ({value}) is out of range");
            into[key] = (int)value;
        }
    }

    private static long Scalar(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Execute(SqliteConnection c, SqliteTransaction transaction, string sql)
    {
        using var command = c.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
