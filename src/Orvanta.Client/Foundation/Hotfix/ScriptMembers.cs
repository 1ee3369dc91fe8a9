/*
 * Finds, reads and writes members for scripts by reflection. Get, Set and IsMethod go through
 * Find, as do the method calls in ScriptMethods, so the limits on reachable members are decided in
 * one place. Find walks from the value's type up through its base classes and asks VisibleIn, for
 * each class, which members may show. Get and Set turn to array, list and dictionary access only
 * when the first member found is neither a field nor a property.
 */
using System.Collections;
using System.Reflection;

namespace Orvanta.Client.Foundation;

/// <summary>The allow-list: which classes a script may name and which members it may touch.</summary>
internal static class ScriptMembers
{
    public const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Type[] Helpers = [typeof(OrvantaTime), typeof(OrvantaSettingsBase), typeof(EventManager)];

    /// <summary>
    /// Compared with the whole namespace, so a nested namespace needs an entry of its own. Only
    /// public members are opened here.
    /// </summary>
    private static readonly string?[] OpenNamespaces =
        ["Orvanta.Engine", "Orvanta.Shared", "System.Collections.Generic", "System.Numerics"];

    /// <summary>The marked classes, the game's data and a few services; nothing that opens files or sockets.</summary>
    public static bool CanName(Type type) =>
        type.IsDefined(typeof(HotfixableAttribute), false)
        || type.Namespace == "Orvanta.Client.Data"
        || Helpers.Contains(type);

    public static bool IsMethod(ScriptValue value, object key) => Find(value, key).OfType<MethodInfo>().Any();

    /// <summary>
    /// The order of the cases matters: on a dictionary, the key "Count" reads the property, not an
    /// entry. List indexes pass through unchanged, so the first element is 0 and not Lua's usual 1.
    /// </summary>
    public static object? Get(ScriptValue value, object key) => ScriptValue.ToScript(
        (Find(value, key).FirstOrDefault(), value.Target) switch
        {
            (FieldInfo field, var target) => field.GetValue(target),
            (PropertyInfo property, var target) => property.GetValue(target),
            (_, Array array) when key is "Length" => array.Length,
            (_, IList list) when key is long index => list[(int)index],
            (_, IDictionary map) => map[ScriptValue.FromScript(key, ElementTypes(value)[0])!],
            _ => throw Missing(value, key),
        });

    /// <summary>
    /// Tries the cases in the same order as Get and converts the content to the type of its
    /// destination first. Length has no case here, so an array's length can be read but not
    /// written.
    /// </summary>
    public static void Set(ScriptValue value, object key, object? content)
    {
        switch (Find(value, key).FirstOrDefault(), value.Target)
        {
            case (FieldInfo field, var target):
                field.SetValue(target, ScriptValue.FromScript(content, field.FieldType));
                break;
            case (PropertyInfo property, var target):
                property.SetValue(target, ScriptValue.FromScript(content, property.PropertyType));
                break;
            case (_, IList list) when key is long index:
                list[(int)index] = ScriptValue.FromScript(content, ElementTypes(value)[0]);
                break;
            case (_, IDictionary map):
                Type[] types = ElementTypes(value);
                map[ScriptValue.FromScript(key, types[0])!] = ScriptValue.FromScript(content, types[1]);
                break;
            default:
                throw Missing(value, key);
        }
    }

    /// <summary>The reachable members of that name, those of the most derived class first.</summary>
    public static IEnumerable<MemberInfo> Find(ScriptValue value, object key)
    {
        if (key is not string name)
        {
            return [];
        }

        // An object leads to no static member: those would open the way to every service.
        BindingFlags flags = Declared & ~(value.Target == null ? BindingFlags.Instance : BindingFlags.Static);
        // The mask is worked out for each class in turn: a client class shows its private members,
        // while its engine base class shows only public ones.
        return Lineage(value.Type).SelectMany(type => type.GetMember(name, flags & VisibleIn(type, name)));
    }

    public static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type != null; type = type.BaseType)
        {
            yield return type;
        }
    }

    /// <summary>
    /// The client's own classes show everything they declare. A type outside the open namespaces
    /// gives Default, which matches nothing; this keeps out GetType, which System.Object declares.
    /// </summary>
    private static BindingFlags VisibleIn(Type type, string name)
    {
        if (type.Namespace?.StartsWith("Orvanta.Client", StringComparison.Ordinal) == true)
        {
            return Declared;
        }

        // A delegate type from outside the client offers Invoke alone, since its Method property
        // would lead a script into reflection.
        bool isOpen = type.IsSubclassOf(typeof(MulticastDelegate))
            ? name == nameof(Action.Invoke)
            : OpenNamespaces.Contains(type.Namespace);
        return isOpen ? Declared & ~BindingFlags.NonPublic : BindingFlags.Default;
    }

    /// <summary>
    /// Entry 0 is the element type of a list or the key type of a dictionary, and entry 1 is the
    /// dictionary's value type: int[] gives Int32, and Dictionary&lt;string, int&gt; gives String,
    /// Int32.
    /// </summary>
    private static Type[] ElementTypes(ScriptValue value) =>
        value.Type.IsArray ? [value.Type.GetElementType()!] : value.Type.GenericTypeArguments;

    private static MissingMemberException Missing(ScriptValue value, object key) =>
        new($"{value.Type.Name} has no member '{key}' that scripts may use.");
}
