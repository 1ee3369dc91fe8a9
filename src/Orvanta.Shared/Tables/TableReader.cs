using System.Globalization;
using System.Reflection;
using CsvHelper;
using CsvHelper.Configuration;

namespace Orvanta.Shared;

/// <summary>
/// Turns CSV files into rows. Each file begins with a header naming the columns that it uses; other columns, and cells
/// left empty or left off the end of a line, are 0 or empty. Lines that begin with # are comments, and \n in a text is
/// a line break.
/// </summary>
internal static class TableReader
{
    private const string KeyColumn = "id";

    public static List<(TRow Row, string File, int Line)> Read<TKey, TRow>(IEnumerable<TableFile> files)
        where TKey : notnull
        where TRow : class, IRow<TKey>, new()
    {
        var rows = new List<(TRow Row, string File, int Line)>();
        var firstUse = new Dictionary<TKey, int>();
        foreach (var file in files.OrderBy(file => file.Name, StringComparer.Ordinal))
        {
            Column<TRow>[]? columns = null;
            foreach (var record in Records(file))
            {
                if (columns == null)
                {
                    columns = ReadHeader<TRow>(record);
                    continue;
                }

                var row = ReadRow<TRow>(columns, record);
                if (!firstUse.TryAdd(row.id, rows.Count))
                {
                    var first = rows[firstUse[row.id]];
                    throw record.Error($"id {row.id} is already used at {first.File}:{first.Line}");
                }

                rows.Add((row, file.Name, record.Line));
            }
        }

        return rows;
    }

    private static IEnumerable<Record> Records(TableFile file)
    {
        var configuration = new CsvConfiguration(CultureInfo.InvariantCulture)
        {
            AllowComments = true,
            TrimOptions = TrimOptions.Trim,
            BadDataFound = bad => throw new TableFormatException(
                file.Name,
                FirstLine(bad.Context.Parser!),
                "stray quote: put the whole cell in quotes and double each quote inside it"),
        };
        using var parser = new CsvParser(new StringReader(file.Text.TrimEnd()), configuration);
        while (parser.Read())
        {
            if (parser.Record is { } cells && cells.Any(cell => cell.Length > 0))
            {
                yield return new Record(file.Name, FirstLine(parser), cells);
            }
        }
    }

    /// <summary>Where the current record begins; a quoted cell may run over several lines.</summary>
    private static int FirstLine(IParser parser) => parser.RawRow - parser.RawRecord.TrimEnd().Count('\n');

    private static Column<TRow>[] ReadHeader<TRow>(Record header)
        where TRow : class
    {
        if (header.Cells[0] != KeyColumn)
        {
            throw header.Error($"the header must begin with the column '{KeyColumn}'");
        }

        if (header.Cells.CountBy(name => name).FirstOrDefault(count => count.Value > 1).Key is { } repeated)
        {
            throw header.Error($"the column '{repeated}' is named twice");
        }

        return Array.ConvertAll(header.Cells, name => typeof(TRow).GetProperty(name) is { CanWrite: true } column
            ? ColumnOf<TRow>(column)
            : throw header.Error($"there is no column '{name}'"));
    }

    /// <summary>
    /// Sets a column through a delegate bound to its setter, rather than through reflection, which would have the
    /// runtime compile a stub of its own for each of the tables' thousand columns while a server starts.
    /// </summary>
    private static Column<TRow> ColumnOf<TRow>(PropertyInfo column)
        where TRow : class
    {
        var culture = CultureInfo.InvariantCulture;
        var setter = column.SetMethod!;
        if (column.PropertyType == typeof(int))
        {
            var set = setter.CreateDelegate<Action<TRow, int>>();
            return (row, cell, record) => set(row, int.TryParse(cell, NumberStyles.Integer, culture, out var whole)
                ? whole
                : throw record.Error($"{column.Name}: '{cell}' is not a whole number"));
        }

        if (column.PropertyType == typeof(float))
        {
            var set = setter.CreateDelegate<Action<TRow, float>>();
            return (row, cell, record) => set(
                row,
                float.TryParse(cell, NumberStyles.Float, culture, out var number) && float.IsFinite(number)
                    ? number
                    : throw record.Error($"{column.Name}: '{cell}' is not a number"));
        }

        var setText = setter.CreateDelegate<Action<TRow, string>>();
        return (row, cell, _) => setText(row, cell.Replace("\\n", "\n"));
    }

    private static TRow ReadRow<TRow>(Column<TRow>[] columns, Record record)
        where TRow : class, new()
    {
        if (record.Cells.Length > columns.Length)
        {
            throw record.Error($"{record.Cells.Length} cells for {columns.Length} columns: quote texts with commas");
        }

        if (record.Cells[0].Length == 0)
        {
            throw record.Error("the row has no id");
        }

        var row = new TRow();
        foreach (var (column, cell) in columns.Zip(record.Cells))
        {
            if (cell.Length > 0)
            {
                column(row, cell, record);
            }
        }

        return row;
    }

    /// <summary>Sets one column of a row from the text of its cell.</summary>
    private delegate void Column<in TRow>(TRow row, string cell, Record record);

    private readonly record struct Record(string File, int Line, string[] Cells)
    {
        public TableFormatException Error(string cause) => new(File, Line, cause);
    }
}
