using Microsoft.Data.Sqlite;

namespace Velorin.Services.Storage;

/// <summary>Statements within a transaction. Every hole of a statement becomes a parameter, never part of its text.</summary>
internal sealed class Sql(SqliteConnection connection)
{
    /// <returns>The number of rows changed.</returns>
    public int Run(FormattableString statement)
    {
        using var command = Prepare(statement);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row; null when there is no row.</summary>
    public long? Number(FormattableString query) => (long?)Value(query);

    /// <inheritdoc cref="Number"/>
    public byte[]? Bytes(FormattableString query) => (byte[]?)Value(query);

    /// <summary>The rows that the connection has changed so far, counted by SQLite.</summary>
    public long Changes() => Number($"SELECT total_changes()")!.Value;

    public List<T> Rows<T>(FormattableString query, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(query);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    private object? Value(FormattableString query)
    {
        using var command = Prepare(query);
        object? value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    private SqliteCommand Prepare(FormattableString statement)
    {
        var command = connection.CreateCommand();
        var names = new object[statement.ArgumentCount];
        for (int i = 0; i < names.Length; i++)
        {
            object? value = statement.GetArgument(i);

            // Members are stored by name, so that reordering an enumeration cannot change what a row means.
            names[i] = command.Parameters.AddWithValue($"$p{i}", value is Enum ? value.ToString() : value).ParameterName;
        }

        command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, names);
        return command;
    }
}
