using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Velorin.Services.Storage;

/// <summary>
/// The services' SQLite file, in write-ahead-log mode. Readers each take a connection of a small pool and run beside the one
/// writer. Writes take turns on the writer's thread, which commits the requests that queued up meanwhile together: each in a
/// savepoint of its own, so that a refusal undoes only its own request, and all behind one sync of the log to the disk.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "services.db";

    // Enough to let every core read; more would only wait for the cores.
    private static readonly int ReaderCount = Math.Clamp(Environment.ProcessorCount, 2, 16);

    private const int MaxBatch = 128;

    private readonly string _source;
    private readonly SqliteConnection _writer;
    private readonly BlockingCollection<Write> _writes = [];
    private readonly Thread _writing;
    private readonly ConcurrentBag<SqliteConnection> _readers = [];
    private readonly SemaphoreSlim _readerTurns = new(ReaderCount);

    public Database(string directory)
    {
        string path = Path.Combine(directory, FileName);
        CreatePrivate(directory, path);
        _source = new SqliteConnectionStringBuilder { DataSource = path, ForeignKeys = true, Pooling = false }.ConnectionString;
        try
        {
            _writer = Open();
            using var schema = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream("Schema.sql")!);
            using var setUp = _writer.CreateCommand();
            setUp.CommandText = $"PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; BEGIN; {schema.ReadToEnd()} COMMIT;";
            setUp.ExecuteNonQuery();
            ColumnsAdded.AddTo(_writer);
        }
        catch (SqliteException failure)
        {
            _writer?.Dispose();
            throw new IOException($"The database {path} cannot be read: {failure.Message}", failure);
        }

        _writing = new Thread(WriteInTurn) { IsBackground = true, Name = "Database writer" };
        _writing.Start();
    }

    /// <summary>Runs the work as one transaction; an exception undoes all of it. The task ends once the change is committed.</summary>
    /// <param name="undo">Undoes the work even when it succeeds, to tell what it would answer.</param>
    public Task<T> InTransaction<T>(Func<Sql, T> work, bool undo = false)
    {
        var write = new Write<T>(work, undo);
        try
        {
            _writes.Add(write);
        }
        catch (InvalidOperationException)
        {
            throw new ObjectDisposedException(nameof(Database));
        }

        return write.Done.Task;
    }

    /// <summary>Runs work that changes nothing on a snapshot of everything committed, beside other readers and the writer.</summary>
    public async Task<T> Reading<T>(Func<Sql, T> work)
    {
        await _readerTurns.WaitAsync();
        try
        {
            if (!_readers.TryTake(out var connection))
            {
                connection = Open();
                using var readOnly = connection.CreateCommand();
                readOnly.CommandText = "PRAGMA query_only = 1";
                readOnly.ExecuteNonQuery();
            }

            try
            {
                using var transaction = connection.BeginTransaction(deferred: true);
                return work(new Sql(connection, transaction));
            }
            finally
            {
                _readers.Add(connection);
            }
        }
        finally
        {
            _readerTurns.Release();
        }
    }

    public void Dispose()
    {
        _writes.CompleteAdding();
        _writing.Join();
        _writer.Dispose();
        for (int i = 0; i < ReaderCount; i++)
        {
            _readerTurns.Wait();
        }

        while (_readers.TryTake(out var reader))
        {
            reader.Dispose();
        }
    }

    private static void CreatePrivate(string directory, string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(directory);
            return;
        }

        // A folder that was there already is closed to others as well: the mode of a new one is a promise for it alone.
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Directory.CreateDirectory(directory, ownerOnly | UnixFileMode.UserExecute);
        File.SetUnixFileMode(directory, ownerOnly | UnixFileMode.UserExecute);

        // SQLite gives its log and index files the mode of the database, so these are all the owner's alone.
        using (new FileStream(path, new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = ownerOnly }))
        {
        }

        foreach (string file in new[] { path, path + "-wal", path + "-shm" }.Where(File.Exists))
        {
            File.SetUnixFileMode(file, ownerOnly);
        }
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_source);
        connection.Open();
        return connection;
    }

    private void WriteInTurn()
    {
        var batch = new List<Write>(MaxBatch);
        while (_writes.TryTake(out var first, Timeout.Infinite))
        {
            batch.Add(first);
            while (batch.Count < MaxBatch && _writes.TryTake(out var next))
            {
                batch.Add(next);
            }

            Commit(batch);
            batch.Clear();
        }
    }

    private void Commit(List<Write> batch)
    {
        var done = new List<Write>(batch.Count);
        try
        {
            using var transaction = _writer.BeginTransaction();
            var sql = new Sql(_writer, transaction);
            foreach (var write in batch)
            {
                transaction.Save("request");
                try
                {
                    write.Run(sql);
                    if (write.Undo)
                    {
                        transaction.Rollback("request");
                    }

                    transaction.Release("request");
                    done.Add(write);
                }
                catch (Exception failure)
                {
                    // Some failures, such as a full disk, end the whole transaction and its savepoints with it.
                    transaction.Rollback("request");
                    transaction.Release("request");
                    write.Fail(failure);
                }
            }

            transaction.Commit();
        }
        catch (Exception failure)
        {
            foreach (var write in batch.Where(write => !write.Task.IsCompleted))
            {
                write.Fail(failure);
            }

            return;
        }

        done.ForEach(write => write.Finish());
    }

    private abstract class Write(bool undo)
    {
        public bool Undo => undo;

        public abstract Task Task { get; }

        public abstract void Run(Sql sql);

        public abstract void Finish();

        public abstract void Fail(Exception failure);
    }

    private sealed class Write<T>(Func<Sql, T> work, bool undo) : Write(undo)
    {
        private T? _result;

        public TaskCompletionSource<T> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public override Task Task => Done.Task;

        public override void Run(Sql sql) => _result = work(sql);

        public override void Finish() => Done.SetResult(_result!);

        public override void Fail(Exception failure) => Done.SetException(failure);
    }
}
