using Microsoft.Data.Sqlite;

namespace Velorin.Services.Storage;

/// <summary>Brings a file made before these columns to the schema. A new file has them from the start.</summary>
internal static class ColumnsAdded
{
    private static readonly (string Table, string Column, string Definition)[] Columns =
    [
        ("players", "bits", "INTEGER"),
        ("ledger", "counted", "INTEGER NOT NULL DEFAULT 0"),
        ("replies", "fingerprint", "BLOB"),
        ("entries", "played", "TEXT"),
        ("entries", "made", "INTEGER"),
        ("entries", "length_ms", "INTEGER"),
        ("entries", "notes", "TEXT"),
    ];

    // Over columns of the list, so made after them.
    private const string Indexes = "CREATE INDEX IF NOT EXISTS entries_by_play ON entries (player, played)";

    public static void AddTo(SqliteConnection connection)
    {
        foreach (var (table, column, definition) in Columns)
        {
            using var find = connection.CreateCommand();
            find.CommandText = "SELECT count(*) FROM pragma_table_info($table) WHERE name = $column";
            find.Parameters.AddWithValue("$table", table);
            find.Parameters.AddWithValue("$column", column);
            if ((long)find.ExecuteScalar()! == 0)
            {
                // The names are this list's own, never a request's.
                using var add = connection.CreateCommand();
                add.CommandText = $"ALTER TABLE {table} ADD COLUMN {column} {definition}";
                add.ExecuteNonQuery();
            }
        }

        using var index = connection.CreateCommand();
        index.CommandText = Indexes;
        index.ExecuteNonQuery();
    }
}
