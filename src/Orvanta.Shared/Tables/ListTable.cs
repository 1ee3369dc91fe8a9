namespace Orvanta.Shared;

/// <summary>
/// A table whose rows are found by position. Its rows may be spread over several files, so each row's id states the
/// position that it takes.
/// </summary>
public abstract class ListTable<TRow>(string name) : Table(name)
    where TRow : class, IRow<int>, new()
{
    public List<TRow> param { get; private set; } = [];

    public TRow this[int index] => Get(index);

    public TRow Get(int index) => param[index];

    public override void Load(IEnumerable<TableFile> files)
    {
        var rows = TableReader.Read<int, TRow>(files).OrderBy(read => read.Row.id).ToList();
        for (var position = 0; position < rows.Count; position++)
        {
            var (row, file, line) = rows[position];
            if (row.id != position)
            {
                var cause = $"the ids of {Name} must count from 0 without gaps: expected {position}, found {row.id}";
                throw new TableFormatException(file, line, cause);
            }
        }

        param = rows.ConvertAll(read => read.Row);
    }
}
