using Microsoft.Data.Sqlite;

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
    private readonly SqliteCommand upsert;
    private readonly SqliteParameter keyParameter;
    private readonly SqliteParameter valueParameter;

    private SqliteSaveFile(SqliteConnection connection)
    {
        this.connection = connection;
        upsert = connection.CreateCommand();
        upsert.CommandText = $"INSERT INTO {Table} (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        keyParameter = upsert.Parameters.Add("$key", SqliteType.Text);
        valueParameter = upsert.Parameters.Add("$value", SqliteType.Integer);
    }

    /// <summary>Called after each row a save writes, inside the transaction (tests break a save half way with it).</summary>
    internal Action<int>? AfterRowWritten { get; set; }

    /// <summary>
    /// Opens the file, making it when it is missing or empty, and reads every value into
    /// <paramref name="into"/>. Throws <see cref="SaveFileDamagedException"/> for an existing file that
    /// cannot be used, and the SQLite error itself when a new file cannot be made or the file is in use.
    /// </summary>
    public static SqliteSaveFile Open(string path, int lockTimeoutSeconds, IDictionary<string, int> into)
    {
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
            if (isNew || IsBlankDatabase(connection)) CreateSchema(connection);
            else Check(connection);
            Read(connection, into);
            return new SqliteSaveFile(connection);
        }
        catch (SqliteException e) when (!isNew && !IsInUse(e))
        {
            connection.Dispose();
            throw new SaveFileDamagedException($"it cannot be read as a save ({e.Message.TrimEnd('.')})", e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Another process holds the file's lock: the file is fine, just busy.</summary>
    public static bool IsInUse(SqliteException e) => e.SqliteErrorCode is 5 or 6;

    public void Write(IEnumerable<KeyValuePair<string, int>> values)
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        var rows = 0;
        foreach (var (key, value) in values)
        {
            keyParameter.Value = key;
            valueParameter.Value = value;
            upsert.ExecuteNonQuery();
            AfterRowWritten?.Invoke(++rows);
        }
        transaction.Commit();
    }

    public void Dispose()
    {
        upsert.Dispose();
        connection.Dispose();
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
