using Microsoft.Data.Sqlite;

namespace Velorin.Services.Storage;

/// <summary>The services' SQLite file. SQLite has one writer at a time, so requests take turns on one connection.</summary>
internal sealed class Database : IDisposable
{
    private readonly SemaphoreSlim _turn = new(1);
    private readonly SqliteConnection _connection;

    public Database(string directory)
    {
        CreatePrivate(directory);
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(directory, "services.db"),
            ForeignKeys = true,
            Pooling = false,
        };
        _connection = new SqliteConnection(source.ConnectionString);
        _connection.Open();

        using var schema = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream("Schema.sql")!);
        using var setUp = _connection.CreateCommand();
        setUp.CommandText = $"PRAGMA journal_mode = WAL; BEGIN; {schema.ReadToEnd()} COMMIT;";
        setUp.ExecuteNonQuery();
        ColumnsAdded.AddTo(_connection);
    }

    /// <summary>Runs the work as one transaction; an exception undoes all of it.</summary>
    public async Task<T> InTransaction<T>(Func<Sql, T> work)
    {
        await _turn.WaitAsync();
        try
        {
            using var transaction = _connection.BeginTransaction();
            T result = work(new Sql(_connection));
            transaction.Commit();
            return result;
        }
        finally
        {
            _turn.Release();
        }
    }

    public void Dispose()
    {
        _turn.Wait();
        _connection.Dispose();
        _turn.Release();
    }

    private static void CreatePrivate(string directory)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(directory);
        }
        else
        {
            Directory.CreateDirectory(directory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
