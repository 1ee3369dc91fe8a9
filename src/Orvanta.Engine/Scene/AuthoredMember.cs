/*
 * Gives the marked fields and properties of a type one shape, so that callers can list, find, read
 * and write them alike through reflection. Of joins the base type's list to the members declared
 * on the type itself, and Find searches that list. Both keep their answers in static dictionaries,
 * which any thread may use.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Orvanta.Engine;

/// <summary>
/// A field or property marked <see cref="AuthoredAttribute"/>, as templates, clips and clones see it.
/// </summary>
public sealed class AuthoredMember
{
    /// <summary>
    /// DeclaredOnly leaves base members to the recursion in Of, which thereby reaches private base
    /// fields that reflection on the derived type would not return.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> ByType = new();
    private static readonly ConcurrentDictionary<(Type, string), AuthoredMember?> ByName = new();

    private AuthoredMember(MemberInfo info, AuthoredAttribute options)
    {
        Info = info;
        Options = options;
        Type = info is FieldInfo field ? field.FieldType : ((PropertyInfo)info).PropertyType;
    }

    public MemberInfo Info { get; }

    public AuthoredAttribute Options { get; }

    public Type Type { get; }

    public string Name => Info.Name;

    /// <summary>
    /// False only for a property with no setter at all; a private setter still counts.
    /// </summary>
    public bool CanWrite => Info is not PropertyInfo { CanWrite: false };

    /// <summary>The authored members of a type, those of its base classes first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => ByType.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } baseType ? Of(baseType) : [],
        .. from info in type.GetFields(Declared).Concat<MemberInfo>(type.GetProperties(Declared))
           let options = info.GetCustomAttribute<AuthoredAttribute>(inherit: false)
           where options is not null
           select new AuthoredMember(info, options),
    ]);

    /// <summary>Finds a member by name or alias. Case and hyphens matter only when two would match.</summary>
    public static AuthoredMember? Find(Type type, string name) => ByName.GetOrAdd((type, name), static key =>
    {
        var members = Of(key.Item1);
        string plain = key.Item2.Replace("-", "");
        bool Matches(string? candidate) => plain.Equals(candidate, StringComparison.OrdinalIgnoreCase);
        // Taking the last match lets a derived class's member win over a base one. With no exact
        // match, "sorting-order" is compared as "sortingorder" and finds SortingOrder.
        return members.LastOrDefault(member => member.Name == key.Item2)
            ?? members.LastOrDefault(member => Matches(member.Name) || Matches(member.Options.Alias?.Replace("-", "")));
    });

    public object? Get(object owner) =>
        Info is FieldInfo field ? field.GetValue(owner) : ((PropertyInfo)Info).GetValue(owner);

    /// <summary>
    /// An exception from a property's setter reaches the caller as itself, not wrapped in a
    /// TargetInvocationException.
    /// </summary>
    public void Set(object owner, object? value)
    {
        if (Info is FieldInfo field)
        {
            field.SetValue(owner, value);
        }
        else
        {
            ((PropertyInfo)Info).SetValue(owner, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }
}
