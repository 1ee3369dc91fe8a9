/*
 * Each test weaves its own copy of this assembly, loads it into a separate context and reaches the
 * fixture by reflection or dynamic calls. The constructor copies, weaves and loads, in that order;
 * Replace then puts a hook into the static field that a method's slot attribute names, and later
 * calls go through it. As xUnit makes a new instance for each test, no replacement carries over.
 */
using System.Reflection;
using System.Runtime.Loader;
using Mono.Cecil;

namespace Orvanta.Weaver.Tests;

/// <summary>Weaves a copy of this assembly and drives its fixture, with and without replacements.</summary>
public sealed class WeaverTests : IDisposable
{
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private readonly string folder = Directory.CreateTempSubdirectory("orvanta-").FullName;
    private readonly AssemblyLoadContext context = new("woven", isCollectible: true);
    private readonly Type counter;
    private readonly Type hook;

    public WeaverTests()
    {
        var woven = Weave(Copy());
        counter = woven.GetType("Orvanta.Weaver.Tests.Fixture.Counter")!;
        hook = woven.GetType("Orvanta.Weaver.Tests.Fixture.HotfixHook")!;
    }

    public void Dispose()
    {
        context.Unload();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void AMethodWithoutAReplacementRunsAsWritten()
    {
        // The woven Counter is a different type from the one compiled here, so a cast would fail;
        // dynamic finds its members at run time.
        dynamic instance = Activator.CreateInstance(counter)!;

        Assert.Equal(6, instance.Add(5));
        Assert.Equal(1 + 5, instance.Count);
    }

    [Fact]
    public void AReplacementGetsTheObjectAndArgumentsAndGivesTheResult()
    {
        dynamic instance = Activator.CreateInstance(counter)!;
        object?[]? seen = null;
        // The arguments are never null here, so the lambda keeps them and returns 40. Count
        // staying at 1 shows that the body of Add did not run.
        Replace("Add", arguments => (seen = arguments) is { } ? 40 : 0);

        Assert.Equal(40, instance.Add(2));
        Assert.Equal(1, instance.Count);
        Assert.Same(instance, seen![0]);
        Assert.Equal(2, seen[1]);
    }

    [Fact]
    public void AReplacementWritesBackRefParameters()
    {
        object instance = Activator.CreateInstance(counter)!;
        // Index 0 holds the object, so the ref parameter is at 1. Halving 10 would give 5, so 99
        // can come only from the replacement.
        Replace("Halve", arguments => arguments[1] = 99);
        object?[] call = [10];

        counter.GetMethod("Halve")!.Invoke(instance, call);

        Assert.Equal(99, call[0]);
    }

    [Fact]
    public void AConstructorsReplacementRunsAfterItsBody()
    {
        int? countSeen = null;
        // Before the body Count would still be 0, so seeing 1 proves the order.
        Replace(".ctor", arguments => countSeen = (int)counter.GetProperty("Count")!.GetValue(arguments[0])!);

        Activator.CreateInstance(counter);

        Assert.Equal(1, countSeen);
    }

    [Fact]
    public void MethodsThatCannotBeBoxedOrNamedAreLeftAlone()
    {
        var slotted = counter.GetMethods(Everything).Cast<MethodBase>().Concat(counter.GetConstructors())
            .Where(method => SlotOf(method) is not null)
            .Select(method => method.Name);

        // Length is absent because its ReadOnlySpan parameter cannot be boxed into the argument
        // array. Ordinal order puts the dot before capitals and capitals before small letters.
        Assert.Equal([".ctor", "Add", "Halve", "get_Count", "set_Count"], slotted.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AGenericMarkedClassIsRefused()
    {
        string path = Copy();
        // Reading into memory leaves the file free for Write to replace at the same path.
        using (var module = ModuleDefinition.ReadModule(path, new ReaderParameters { InMemory = true }))
        {
            var marker = module.GetType("Orvanta.Weaver.Tests.Fixture.HotfixableAttribute");
            var generic = new TypeDefinition("Orvanta.Weaver.Tests.Fixture", "Box`1", Mono.Cecil.TypeAttributes.Public,
                module.TypeSystem.Object);
            generic.GenericParameters.Add(new GenericParameter("T", generic));
            generic.CustomAttributes.Add(new CustomAttribute(marker.Methods.Single(method => method.IsConstructor)));
            module.Types.Add(generic);
            module.Write(path);
        }

        var refusal = Assert.Throws<NotSupportedException>(() => AssemblyWeaver.Weave(path, References()));
        Assert.Contains("Box`1 is generic", refusal.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Matched by name in the metadata, since the copy's attribute type is not the one compiled
    /// here; null means that the method has no slot.
    /// </summary>
    private static string? SlotOf(MethodBase method) => method.GetCustomAttributesData()
        .FirstOrDefault(attribute => attribute.AttributeType.Name == "HotfixSlotAttribute")
        ?.ConstructorArguments[0].Value as string;

    private static string[] References() => [typeof(object).Assembly.Location, typeof(WeaverTests).Assembly.Location];

    private void Replace(string method, Func<object?[], object?> replacement)
    {
        var woven = counter.GetMethods(Everything).Cast<MethodBase>().Concat(counter.GetConstructors())
            .Single(found => found.Name == method);
        // The hook is made from the copy's own type to fit the field, while Func comes from the
        // shared core library, so the test's delegate can cross over.
        counter.GetField(SlotOf(woven)!, Everything)!.SetValue(null, Activator.CreateInstance(hook, replacement));
    }

    private string Copy()
    {
        string path = Path.Combine(folder, $"{Guid.NewGuid():N}.dll");
        File.Copy(typeof(WeaverTests).Assembly.Location, path);
        return path;
    }

    private Assembly Weave(string path)
    {
        AssemblyWeaver.Weave(path, References());
        return context.LoadFromAssemblyPath(path);
    }
}
