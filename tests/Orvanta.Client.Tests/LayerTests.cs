/*
 * Reads the built client assembly with Mono.Cecil and fails when a type in one layer uses a type
 * in a layer it is barred from. ReadReaches walks the types once, collects what each mentions
 * through UsedBy and Unwrap, climbs to the outermost types and files the pairs under keys such as
 * "Data>UI". The first theory looks up its key in that shared result and expects nothing there.
 * The second goes through reflection instead, and checks that the lower layers define no screen
 * classes.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Orvanta.Client.Tests;

/// <summary>The client's folders are its layers; these are the reaches between them that must not come back.</summary>
public class LayerTests
{
    /// <summary>
    /// The closing dot matters: LayerOf cuts exactly this length off a namespace and takes the next
    /// segment as the layer.
    /// </summary>
    private const string Prefix = "Orvanta.Client.";

    /// <summary>
    /// Static and lazy, because xUnit builds a new instance for each case and the assembly should
    /// be read only once for them all.
    /// </summary>
    private static readonly Lazy<ILookup<string, (string From, string To)>> Reaches = new(ReadReaches);

    /// <summary>
    /// Each pair bars one direction only: Data must not use Network, while Network may use Data.
    /// </summary>
    [Theory]
    [InlineData("Data", "Network")]
    [InlineData("Data", "Scenes")]
    [InlineData("Data", "UI")]
    [InlineData("Data", "Battle")]
    [InlineData("Foundation", "Flow")]
    [InlineData("Foundation", "Scenes")]
    [InlineData("Foundation", "UI")]
    [InlineData("Foundation", "Battle")]
    [InlineData("Foundation", "Avatar")]
    [InlineData("Foundation", "Services")]
    [InlineData("Foundation", "Network")]
    [InlineData("Network", "Flow")]
    [InlineData("Network", "Scenes")]
    [InlineData("Network", "UI")]
    [InlineData("Network", "Battle")]
    [InlineData("Network", "Avatar")]
    public void ALayerDoesNotReachAnother(string from, string to)
    {
        // A lookup gives an empty sequence for a key it lacks, so names here must match the
        // namespace segments exactly. On failure the assertion prints the lines, such as "A uses
        // B".
        var reaches = Reaches.Value[$"{from}>{to}"].Select(reach => $"{reach.From} uses {reach.To}").Distinct();
        Assert.Empty(reaches);
    }

    [Theory]
    [InlineData("Foundation")]
    [InlineData("Network")]
    public void ALowerLayerHoldsNoScreens(string layer)
    {
        var screens = typeof(PlayerData).Assembly.GetTypes()
            .Where(type => type.Namespace?.StartsWith(Prefix + layer, StringComparison.Ordinal) == true)
            .Where(type => typeof(UICanvasBase).IsAssignableFrom(type) || type.Name == "GameSessionScreens")
            .Select(type => type.Name);
        Assert.Empty(screens);
    }

    /// <summary>Every use of a type of one layer by a type of another, in signatures and in method bodies.</summary>
    private static ILookup<string, (string From, string To)> ReadReaches()
    {
        // Cecil reads the file without loading it for execution. The result keeps only strings and
        // is built before the assembly is disposed.
        using var assembly = AssemblyDefinition.ReadAssembly(typeof(PlayerData).Assembly.Location);
        var found = new List<(string Key, (string, string) Reach)>();
        foreach (var type in assembly.MainModule.GetTypes())
        {
            foreach (var used in UsedBy(type))
            {
                // In metadata a nested type has an empty namespace, so without the climb LayerOf
                // would give null and its uses would be lost.
                var (from, to) = (Outermost(type), Outermost(used));
                if (LayerOf(from) is { } fromLayer && LayerOf(to) is { } toLayer && fromLayer != toLayer)
                {
                    found.Add(($"{fromLayer}>{toLayer}", (from.Name, to.Name)));
                }
            }
        }

        return found.ToLookup(entry => entry.Key, entry => entry.Reach);
    }

    private static IEnumerable<TypeReference> UsedBy(TypeDefinition type)
    {
        IEnumerable<TypeReference?> direct =
        [
            type.BaseType,
            .. type.Interfaces.Select(implemented => implemented.InterfaceType),
            .. type.Fields.Select(field => field.FieldType),
            .. type.Properties.Select(property => property.PropertyType),
        ];
        // OfType drops the nulls, which come from an interface's missing base type and from
        // instructions whose operand is no type or member.
        return direct.Concat(type.Methods.SelectMany(UsedBy)).OfType<TypeReference>().SelectMany(Unwrap);
    }

    private static IEnumerable<TypeReference?> UsedBy(MethodDefinition method)
    {
        yield return method.ReturnType;
        foreach (var parameter in method.Parameters)
        {
            yield return parameter.ParameterType;
        }

        if (!method.HasBody)
        {
            yield break;
        }

        foreach (var variable in method.Body.Variables)
        {
            yield return variable.VariableType;
        }

        foreach (var instruction in method.Body.Instructions)
        {
            // The type case must come first: a TypeReference is also a MemberReference, and its
            // DeclaringType is null unless it is nested. A call or field access counts as a use of
            // the declaring type.
            yield return instruction.Operand switch
            {
                TypeReference used => used,
                MemberReference member => member.DeclaringType,
                _ => null,
            };
        }
    }

    /// <summary>A type and the element and argument types that it is made of.</summary>
    private static IEnumerable<TypeReference> Unwrap(TypeReference type)
    {
        if (type is GenericInstanceType generic)
        {
            foreach (var argument in generic.GenericArguments.SelectMany(Unwrap))
            {
                yield return argument;
            }
        }

        // The type itself comes after its arguments, and Last relies on that order. A dictionary
        // from string to Foo[] gives string, Foo, then the open dictionary type.
        yield return type is TypeSpecification wrapped ? Unwrap(wrapped.ElementType).Last() : type;
    }

    private static TypeReference Outermost(TypeReference type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type;
    }

    /// <summary>
    /// "Orvanta.Client.UI.Lists" gives "UI"; a type outside the prefix gives null and is skipped.
    /// </summary>
    private static string? LayerOf(TypeReference type) =>
        type.Namespace.StartsWith(Prefix, StringComparison.Ordinal) ? type.Namespace[Prefix.Length..].Split('.')[0] : null;
}
