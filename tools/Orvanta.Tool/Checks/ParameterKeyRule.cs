using Mono.Cecil;

namespace Orvanta.Tool;

/// <summary>
/// Every tuning constant that the client, the server or the shared rules read by a key written in code must be a row
/// of the Parameter table: a missing one reads as 0 on the client and stops the request on the server.
/// </summary>
internal sealed class ParameterKeyRule : IContentRule
{
    public IEnumerable<string> Check(LoadedContent content)
    {
        var rows = content.Tables.Parameter.dicParam;
        return
        [
            .. from read in CodeReads.Of(IsReader).DistinctBy(read => (read.By, read.Value))
               where read.Value is string key && !rows.ContainsKey(key)
               orderby read.By
               select $"{read.By}: there is no Parameter {read.Value}",
        ];
    }

    /// <summary>A look-up of the Parameter table by its key, the instance first.</summary>
    private static int? IsReader(MethodReference method) =>
        method.DeclaringType is GenericInstanceType { ElementType.Name: "KeyedTable`2" } table
        && table.GenericArguments[1].FullName == typeof(Entity_Parameter.Param).FullName!.Replace('+', '/')
        && method.Name is "Get" or "get_Item"
            ? 1
            : null;
}
