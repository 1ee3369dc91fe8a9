using Mono.Cecil;

namespace Orvanta.Tool;

/// <summary>
/// Every text that code names by its number must be a row of the Message table: a missing one shows as an empty line.
/// Besides the numbers written into the calls that read the table, a constant named as a text (…Message, …Text, or one
/// of a class of them) counts, since such constants go a long way before they are read.
/// </summary>
internal sealed class MessageIdRule : IContentRule
{
    private static readonly string[] TextNames = ["Message", "Text"];

    public IEnumerable<string> Check(LoadedContent content)
    {
        var rows = content.Tables.Message.dicParam;
        return
        [
            .. from read in CodeReads.Of(IsReader).Concat(NamedTexts()).DistinctBy(read => (read.By, read.Value))
               where read.Value is int id && !rows.ContainsKey(id)
               orderby read.By
               select $"{read.By}: there is no Message row {read.Value}",
        ];
    }

    /// <summary>A look-up of the Message table by its key, the instance first.</summary>
    private static int? IsReader(MethodReference method) =>
        method.DeclaringType is GenericInstanceType { ElementType.Name: "KeyedTable`2" } table
        && table.GenericArguments[1].FullName == typeof(Entity_Message.Param).FullName!.Replace('+', '/')
        && method.Name is "Get" or "get_Item"
            ? 1
            : null;

    private static IEnumerable<CodeRead> NamedTexts()
    {
        using var module = ModuleDefinition.ReadModule(System.Reflection.Assembly.Load("Orvanta.Client").Location);
        return
        [
            .. from type in module.GetTypes()
               from field in type.Fields
               where !type.IsEnum && field.HasConstant && field.Constant is int
                   && TextNames.Any(name => field.Name.EndsWith(name, StringComparison.Ordinal)
                       || type.Name.EndsWith(name, StringComparison.Ordinal))
               select new CodeRead($"{type.Name}.{field.Name}", field.Constant),
        ];
    }
}
