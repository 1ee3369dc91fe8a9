using System.Reflection;

namespace Orvanta.Shared;

/// <summary>Reads the values attached to the members of enumerations.</summary>
public static class EnumValues
{
    /// <summary>The member's text, or null when it has none.</summary>
    public static string? GetStringValue(this Enum value) => value.GetAttached<StringValueAttribute>()?.StringValue;

    /// <summary>The member's number, or 0 when it has none.</summary>
    public static int GetIntegerValue(this Enum value) => value.GetAttached<IntegerValueAttribute>()?.IntegerValue ?? 0;

    public static T? GetAttached<T>(this Enum value)
        where T : Attribute => value.GetType().GetField(value.ToString())?.GetCustomAttribute<T>();
}
