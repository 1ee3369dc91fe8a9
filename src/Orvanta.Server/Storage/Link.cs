using Microsoft.Data.Sqlite;

namespace Orvanta.Server;

/// <summary>One connection to the database, with its statements prepared once each.</summary>
internal sealed class Link(SqliteConnection connection) : IDisposable
{
    private readonly Dictionary<string, SqliteCommand> commands = [];

    /// <summary>A statement whose parameters are written $1, $2 and so on, with their values.</summary>
    public SqliteCommand Prepare(string sql, ReadOnlySpan<object?> values)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            command = commands[sql] = new SqliteCommand(sql, connection);
        }

        command.Parameters.Clear();
        for (var index = 0; index < values.Length; index++)
        {
            command.Parameters.AddWithValue($"${index + 1}", values[index] ?? DBNull.Value);
        }

        return command;
    }

    public void Dispose()
    {
        foreach (var command in commands.Values)
        {
            command.Dispose();
        }

        connection.Dispose();
    }
}
