/*
 * Converts text by the wanted type, with Parse as the hub. It unwraps a nullable type, splits a
 * list and calls itself for each item, looks up engine objects and interfaces through Reference,
 * and hands other types to a cached parser. Parsers starts with the formats defined here, and
 * FindParser adds further types on first use. Numbers are read with the invariant culture, so a
 * template means the same on every machine.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Orvanta.Engine;

/// <summary>
/// Turns authored text into values: numbers, vectors ("1 2 3", or one number for all), rotations in degrees,
/// enumerations, assets, lists (parted by spaces, or by ";" when items hold spaces) and any type with a static
/// <c>Parse</c>. Bad text throws <see cref="FormatException"/>.
/// </summary>
public static class Values
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    /// <summary>
    /// These entries take precedence over FindParser, so a float goes through Number and its error
    /// message rather than float.Parse. Threads that race for a new type may each build a parser,
    /// but one is kept and they behave alike.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<string, object>> Parsers = new()
    {
        [typeof(string)] = text => text,
        [typeof(float)] = text => Number(text),
        [typeof(Vector2)] = text => new Vector2(Numbers(text, 2)),
        [typeof(Vector3)] = text => new Vector3(Numbers(text, 3)),
        [typeof(Vector4)] = text => new Vector4(Numbers(text, 4)),
        [typeof(Quaternion)] = text => Rotations.Euler(Angles(text)),
        [typeof(Rect)] = text => Numbers(text, 4) is var n ? new Rect(n[0], n[1], n[2], n[3]) : default,
    };

    /// <summary>
    /// Passes no node finder, so "#name" throws a FormatException here.
    /// </summary>
    public static T Parse<T>(string text) => (T)Parse(typeof(T), text)!;

    /// <param name="findNode">Resolves "#name" for nodes and components, where that is possible.</param>
    public static object? Parse(Type type, string text, Func<string, Node>? findNode = null)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (ItemType(type) is { } itemType)
        {
            return ToList(type, itemType, [.. Items(text, itemType).Select(item => Parse(itemType, item, findNode))]);
        }

        // Interfaces count as references because a node's component may implement one; Coerce
        // picks out the first that does.
        bool isReference = type.IsAssignableTo(typeof(EngineObject)) || type.IsInterface;
        return isReference ? Reference(type, text, findNode) : Parsers.GetOrAdd(type, FindParser)(text);
    }

    /// <summary>The type of an array's or list's items; null for any other type.</summary>
    public static Type? ItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    /// <summary>
    /// Empty entries are dropped, so "1, 2" gives two words and blank text gives none. A carriage
    /// return is no separator but is trimmed off at a line's end.
    /// </summary>
    public static string[] Words(string text) => text.Split([' ', ',', '\n', '\t'], Tidy);

    internal static object ToList(Type listType, Type itemType, object?[] items)
    {
        // The array needs the real item type, since an object array can be neither cast to the
        // wanted array type nor passed to the list's constructor.
        var array = Array.CreateInstance(itemType, items.Length);
        Array.Copy(items, array, items.Length);
        return listType.IsArray ? array : (IList)Activator.CreateInstance(listType, array)!;
    }

    /// <summary>An object as the wanted type: itself, a sprite's texture, or a component of a node.</summary>
    internal static object? Coerce(object? value, Type type) => value switch
    {
        _ when type.IsInstanceOfType(value) => value,
        Sprite sprite => Coerce(sprite.Texture, type),
        Node node => node.Components.FirstOrDefault(type.IsInstanceOfType),
        _ => null,
    };

    /// <summary>
    /// Vectors have spaces within an item, so only ";" parts them: "1 2; 3 4" is two Vector2 items,
    /// and "1 2 3" is three floats but a single Vector3.
    /// </summary>
    private static string[] Items(string text, Type itemType) =>
        text.Contains(';') || itemType.Namespace == typeof(Vector3).Namespace ? text.Split(';', Tidy) : Words(text);

    private static object? Reference(Type type, string text, Func<string, Node>? findNode)
    {
        if (text is "" or "none")
        {
            return null;
        }

        object found = text switch
        {
            ['$', .. var address] => Bundle.Resolve(address),
            ['#', .. var name] when findNode is not null => findNode(name),
            _ => throw new FormatException($"'{text}' is no {type.Name}: write $name for an asset, #name for a node"),
        };
        // Reached when the object exists but is of the wrong kind, such as a node without the
        // wanted component.
        return Coerce(found, type) ?? throw new FormatException($"'{text}' is no {type.Name}");
    }

    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
            ? number
            : throw new FormatException($"'{text}' is not a number");

    // Two numbers will do for three, with z = 0.
    private static float[] Numbers(string text, int count) => Array.ConvertAll(Words(text), Number) switch
    {
        var all when all.Length == count => all,
        [var one] => [.. Enumerable.Repeat(one, count)],
        [var x, var y] when count == 3 => [x, y, 0],
        _ => throw new FormatException($"'{text}' is not {count} numbers"),
    };

    // One angle alone turns in the plane of the screen.
    private static Vector3 Angles(string text) =>
        Words(text) is [var roll] ? new Vector3(0, 0, Number(roll)) : new Vector3(Numbers(text, 3));

    /// <summary>
    /// Hyphens and case are ignored, so "top-left" matches a member called TopLeft.
    /// </summary>
    private static object Choice(Type type, string text) =>
        Enum.TryParse(type, text.Replace("-", ""), ignoreCase: true, out object? value) ||
        Enum.TryParse(type, text, out value)
            ? value
            : throw new FormatException($"'{text}' is none of {string.Join(", ", Enum.GetNames(type))}");

    private static Func<string, object> FindParser(Type type)
    {
        // Enumerations have no Parse method of their own for the search below to find.
        if (type.IsEnum)
        {
            return text => Choice(type, text);
        }

        // The overload with a culture is preferred, lest a double read differently under another
        // system language; bool, for one, offers just the plain form.
        var method = type.GetMethod("Parse", [typeof(string), typeof(IFormatProvider)])
            ?? type.GetMethod("Parse", [typeof(string)])
            ?? throw new FormatException($"a {type.Name} cannot be written as text");
        bool takesCulture = method.GetParameters().Length == 2;
        // Without DoNotWrapExceptions a FormatException would arrive inside a
        // TargetInvocationException, and TemplateReader would report a stack trace instead of the
        // short message.
        return text => method.Invoke(
            null, BindingFlags.DoNotWrapExceptions, null,
            takesCulture ? [text, CultureInfo.InvariantCulture] : [text], null)!;
    }
}
