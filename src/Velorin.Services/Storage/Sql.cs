using Microsoft.Data.Sqlite;

namespace Velorin.Services.Storage;

/// <summary>Statements within a transaction. Every hole of a statement becomes a parameter, never part of its text.</summary>
internal sealed class Sql(SqliteConnection connection, SqliteTransaction transaction)
{
    // A statement is compiled once a connection, and each connection serves one transaction at a time.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SqliteConnection, Dictionary<string, SqliteCommand>> Prepared = new();

    /// <returns>The number of rows changed.</returns>
    public int Run(FormattableString statement)
    {
        return Prepare(statement).ExecuteNonQuery();
    }

    /// <summary>The first column of the first row; null when there is no row.</summary>
    public long? Number(FormattableString query) => (long?)Value(query);

    /// <inheritdoc cref="Number"/>
    public byte[]? Bytes(FormattableString query) => (byte[]?)Value(query);

    /// <summary>The rows that the connection has changed so far, counted by SQLite.</summary>
    public long Changes() => Number($"SELECT total_changes()")!.Value;

    public List<T> Rows<T>(FormattableString query, Func<SqliteDataReader, T> read)
    {
        using var reader = Prepare(query).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    private object? Value(FormattableString query)
    {
        object? value = Prepare(query).ExecuteScalar();
        return value is DBNull ? null : value;
    }

    private SqliteCommand Prepare(FormattableString statement)
    {
        var prepared = Prepared.GetOrCreateValue(connection);
        if (!prepared.TryGetValue(statement.Format, out var command))
        {
            command = connection.CreateCommand();
            var names = new object[statement.ArgumentCount];
            for (int i = 0; i < names.Length; i++)
            {
                names[i] = command.Parameters.Add(new SqliteParameter { ParameterName = $"$p{i}" }).ParameterName;
            }

            command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, names);
            prepared[statement.Format] = command;
        }

        command.Transaction = transaction;
        for (int i = 0; i < statement.ArgumentCount; i++)
        {
            object? value = statement.GetArgument(i);

            // Members are stored by name, so that reordering an enumeration cannot change what a row means.
            command.Parameters[i].Value = value is Enum ? value.ToString() : value;
        }

        return command;
    }
}
