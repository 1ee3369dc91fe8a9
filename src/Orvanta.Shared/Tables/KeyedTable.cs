namespace Orvanta.Shared;

/// <summary>A table whose rows are found by their id.</summary>
public abstract class KeyedTable<TKey, TRow>(string name) : Table(name)
    where TKey : notnull
    where TRow : class, IRow<TKey>, new()
{
    /// <summary>The rows in table order: file by file in the order of their names, each from top to bottom.</summary>
    public List<TRow> param { get; private set; } = [];

    /// <summary>The rows by id, in table order. Probe this for ids that may be absent: it logs nothing.</summary>
    public Dictionary<TKey, TRow> dicParam { get; private set; } = [];

    /// <summary>The row with an id that the data guarantees.</summary>
    public TRow this[TKey id] => dicParam.GetValueOrDefault(id) ?? throw new KeyNotFoundException(MissText(id));

    /// <summary>The row with this id, or null after logging the miss.</summary>
    public TRow? Get(TKey id)
    {
        if (dicParam.TryGetValue(id, out var row))
        {
            return row;
        }

        LogError?.Invoke(MissText(id));
        return null;
    }

    public override void Load(IEnumerable<TableFile> files)
    {
        param = TableReader.Read<TKey, TRow>(files).ConvertAll(read => read.Row);
        LoadDictionaryData();
    }

    /// <summary>Builds the index anew from <see cref="param"/>.</summary>
    public void LoadDictionaryData() => dicParam = param.ToDictionary(row => row.id);

    private string MissText(TKey id) => $"{GetType().Name}: Can't get Param: id={id}";
}
