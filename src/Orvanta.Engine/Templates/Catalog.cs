/*
 * Indexes types, element readers and asset readers by the names that content uses for them. Find
 * fills the tables on first use by passing the loaded assemblies to Scan, which takes each
 * assembly once and hands its types to ScanReaders. The tables are touched only under the lock in
 * Find, so new lookups should go through it too.
 */
using System.Reflection;

namespace Orvanta.Engine;

/// <summary>The names that content may use, gathered from the engine and the loaded assemblies built on it.</summary>
public static class Catalog
{
    private static readonly HashSet<Assembly> Scanned = [];
    private static readonly Dictionary<string, Type> Types = [];
    private static readonly Dictionary<string, MethodInfo> Elements = [];
    private static readonly Dictionary<string, MethodInfo> AssetReaders = [];

    /// <summary>A concrete class by its short name.</summary>
    public static Type? FindType(string name) => Find(Types, name, rescan: true);

    internal static MethodInfo? FindElement(string name) => Find(Elements, name, rescan: false);

    internal static MethodInfo? FindAssetReader(string kind) => Find(AssetReaders, kind, rescan: false);

    /// <summary>
    /// Cuts the arguments to as many as the reader declares, so a reader may leave off trailing
    /// ones. An exception it throws, such as a MarkupException, arrives unwrapped.
    /// </summary>
    internal static object Call(MethodInfo reader, params object[] arguments) => reader.Invoke(
        null, BindingFlags.DoNotWrapExceptions, null, arguments[..reader.GetParameters().Length], null)!;

    private static T? Find<T>(Dictionary<string, T> index, string name, bool rescan)
        where T : class
    {
        lock (Scanned)
        {
            // A missing type may be in an assembly loaded since the last scan, so a miss looks
            // again; assemblies already seen drop out at once.
            if (Scanned.Count == 0 || (rescan && !index.ContainsKey(name)))
            {
                Array.ForEach(AppDomain.CurrentDomain.GetAssemblies(), Scan);
            }

            return index.GetValueOrDefault(name);
        }
    }

    private static void Scan(Assembly assembly)
    {
        var engine = typeof(Catalog).Assembly;
        // Adding comes first so that unrelated assemblies are remembered as well. The engine is
        // let in explicitly, since it does not reference itself.
        if (!Scanned.Add(assembly) ||
            (assembly != engine && assembly.GetReferencedAssemblies().All(name => name.Name != engine.GetName().Name)))
        {
            return;
        }

        foreach (var type in assembly.GetTypes())
        {
            // Where short names collide, the component is the one that a template means.
            if (type is { IsClass: true, IsAbstract: false } &&
                (type.IsSubclassOf(typeof(Component)) || !Types.ContainsKey(type.Name)))
            {
                // Overwrites, so a component replaces an earlier type of its name, and among
                // components the last one scanned wins.
                Types[type.Name] = type;
            }

            ScanReaders(type);
        }
    }

    private static void ScanReaders(Type type)
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var method in type.GetMethods(Statics))
        {
            foreach (var element in method.GetCustomAttributes<TemplateElementAttribute>())
            {
                // Add throws on a duplicate, so two readers cannot share an element name.
                Elements.Add(element.Name, method);
            }

            foreach (var reader in method.GetCustomAttributes<AssetReaderAttribute>())
            {
                AssetReaders.Add(reader.Kind, method);
            }
        }
    }
}
