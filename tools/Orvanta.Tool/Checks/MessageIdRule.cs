using Mono.Cecil;

namespace Orvanta.Tool;

/// <summary>
/// Every text that code names by its number must be a row of the Message table: a missing one shows as an empty line.
/// Besides the numbers written into the calls that read the table, a constant named as a text (…Message, …Text, or
/// one of a class of them) counts, since such constants go a long way before they are read.
/// </summary>
internal sealed class MessageIdRule : IContentRule
{
    private static readonly string[] TextNames = ["Message", "Text"];

    public IEnumerable<string> Check(LoadedContent content) =>
        CodeReads.Missing(content.Tables.Message, "Message row", NamedTexts());

    private static List<CodeRead> NamedTexts()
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
