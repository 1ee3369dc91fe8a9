namespace Orvanta.Tool;

/// <summary>Finds the rows of one table that name a missing row of another.</summary>
internal static class TableLinks
{
    /// <summary>A fault for each id, other than 0, that the target lacks.</summary>
    public static IEnumerable<string> Links<TRow, TTarget>(
        List<TRow> rows, KeyedTable<int, TTarget> target, Func<TRow, IEnumerable<int>> idsOf)
        where TRow : IRow<int>
        where TTarget : class, IRow<int>, new() =>
        from row in rows
        from id in idsOf(row)
        where id != 0 && !target.dicParam.ContainsKey(id)
        select $"{typeof(TRow).DeclaringType!.Name} {row.id}: there is no {target.Name} {id}";
}
