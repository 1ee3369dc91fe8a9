/*
 * Loads a compiled assembly, picks the methods that can be hooked in classes bearing the marker
 * attribute, has a MethodWeaver add a hook to each and writes the result over the same path. Debug
 * symbols are read and written along with it when a .pdb lies beside it. An assembly with nothing
 * to hook is left untouched on disk.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Orvanta.Weaver;

/// <summary>Rewrites an assembly so that every method of its marked classes can be replaced at run time.</summary>
internal static class AssemblyWeaver
{
    private const string Marker = "HotfixableAttribute";

    public static void Weave(string path, IEnumerable<string> references)
    {
        using var resolver = new DefaultAssemblyResolver();
        // The resolver searches folders, not files, so each reference contributes the folder it
        // lies in, once.
        foreach (string? folder in references.Select(Path.GetDirectoryName).Distinct())
        {
            resolver.AddSearchDirectory(folder);
        }

        string symbolsPath = Path.ChangeExtension(path, ".pdb");
        bool hasSymbols = File.Exists(symbolsPath);
        // Assembly and symbols are both read into memory, because Write later replaces the files
        // that they came from.
        using var module = ModuleDefinition.ReadModule(path, new ReaderParameters
        {
            AssemblyResolver = resolver,
            InMemory = true,
            SymbolReaderProvider = hasSymbols ? new PortablePdbReaderProvider() : null,
            SymbolStream = hasSymbols ? new MemoryStream(File.ReadAllBytes(symbolsPath)) : null,
        });

        // Methods that already carry a slot attribute are filtered out, so weaving an assembly
        // twice adds no second hook. The list is complete before the first method is changed.
        var methods = module.GetTypes().Where(IsMarked).SelectMany(type => type.Methods).Where(CanHook).ToList();
        if (methods.Count == 0)
        {
            return;
        }

        // The marker is resolved to its definition, since the weaver looks for the hook's types in
        // the module that declares it.
        var weaver = new MethodWeaver(module, FindAttribute(methods[0].DeclaringType)!.AttributeType.Resolve());
        methods.ForEach(weaver.AddHook);
        // The module's id is derived from its content, so equal input gives equal output.
        module.Write(path, new WriterParameters { WriteSymbols = hasSymbols, DeterministicMvid = true });
    }

    private static CustomAttribute? FindAttribute(TypeDefinition type) =>
        type.CustomAttributes.FirstOrDefault(attribute => attribute.AttributeType.Name == Marker);

    /// <summary>
    /// Throws for a generic class instead of passing over it, so the build shows that the marker
    /// cannot work there.
    /// </summary>
    private static bool IsMarked(TypeDefinition type)
    {
        bool isMarked = FindAttribute(type) != null;
        if (isMarked && type.HasGenericParameters)
        {
            throw new NotSupportedException($"{type.Name} is generic, so it cannot be [Hotfixable].");
        }

        return isMarked;
    }

    /// <summary>Lambdas have no name that a script could give, and spans and pointers cannot be boxed.</summary>
    private static bool CanHook(MethodDefinition method) =>
        method.HasBody
        && !(method.IsConstructor && method.IsStatic)
        && !method.Name.StartsWith('<')
        && !method.CustomAttributes.Any(attribute => attribute.AttributeType.Name == MethodWeaver.SlotAttribute)
        && !method.ReturnType.IsByReference
        && method.Parameters.Select(parameter => parameter.ParameterType).Append(method.ReturnType).All(CanBox);

    /// <summary>
    /// GetElementType drops type arguments and references, so Span&lt;int&gt; and a ref to it are
    /// both seen as "Span`1".
    /// </summary>
    private static bool CanBox(TypeReference type) =>
        !type.IsPointer && type.GetElementType().Name is not ("Span`1" or "ReadOnlySpan`1");
}
