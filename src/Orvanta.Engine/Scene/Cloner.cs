/*
 * Copies objects in two passes. CopyShape builds blank nodes and components and pairs each
 * original with its copy in copies; only then does CopyMembers fill them, so that a reference to a
 * node met later in the walk still finds its copy. CopyValue chooses whether a value is shared,
 * redirected or copied, and comes back to CopyMembers for nested plain objects.
 */
using System.Collections;

namespace Orvanta.Engine;

/// <summary>Deep-copies a subtree: first its shape, then the authored members with references redirected.</summary>
internal sealed class Cloner
{
    private readonly OrderedDictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);

    public static Node Clone(Node source)
    {
        ObjectDisposedException.ThrowIf(source.IsDestroyed, source);
        var cloner = new Cloner();
        var root = cloner.CopyShape(source, null);
        foreach (var (original, copy) in cloner.copies)
        {
            cloner.CopyMembers(original, copy);
        }

        return root;
    }

    /// <summary>Copies the authored members of a plain object; what they refer to is shared.</summary>
    public static T CloneRecord<T>(T source)
        where T : class => (T)new Cloner().CopyMembers(source, Blank(source));

    private static object Blank(object like) => Activator.CreateInstance(like.GetType(), nonPublic: true)!;

    private Node CopyShape(Node source, Node? parent)
    {
        var copy = (Node)Blank(source);
        copies.Add(source, copy);
        // SetParent with null would make the copy a root of the world and activate it, so the top
        // copy is left without a parent and stays dormant while its members are filled.
        if (parent is not null)
        {
            copy.SetParent(parent);
        }

        foreach (var component in source.Components)
        {
            copies.Add(component, copy.Add((Component)Blank(component)));
        }

        foreach (var child in source.Children)
        {
            CopyShape(child, copy);
        }

        return copy;
    }

    private object CopyMembers(object source, object copy)
    {
        foreach (var member in AuthoredMember.Of(source.GetType()))
        {
            if (!member.Options.Cloned)
            {
                continue;
            }

            object? value = member.Get(source);
            // The copy keeps the signal that its constructor made and only receives the bindings.
            if (value is SignalBase signal)
            {
                CopyBindings(signal, (SignalBase)member.Get(copy)!);
            }
            else if (member.CanWrite)
            {
                member.Set(copy, CopyValue(value));
            }
            else if (value is IList items)
            {
                // With no setter, the list already in the copy is refilled in place.
                Refill((IList)member.Get(copy)!, items);
            }
        }

        return copy;
    }

    private void CopyBindings(SignalBase source, SignalBase copy)
    {
        foreach (var (target, method, arguments) in source.Bindings)
        {
            copy.Bind(new Binding(CopyValue(target)!, method, (object?[]?)CopyValue(arguments)));
        }
    }

    /// <summary>
    /// Arrays come before lists because they are IList too, but their Add throws. An engine object
    /// outside the subtree is not in copies, so the fallback returns the original.
    /// </summary>
    private object? CopyValue(object? value) => value switch
    {
        null or string or ValueType => value,
        EngineObject => copies.GetValueOrDefault(value, value),
        Array array => CopyArray(array),
        IList { IsReadOnly: false } list => Refill((IList)Blank(list), list),
        _ when AuthoredMember.Of(value.GetType()).Count > 0 => CopyMembers(value, Blank(value)),
        _ => value,
    };

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        // Clone has already copied value-type elements; references must still go through CopyValue
        // one by one.
        if (!source.GetType().GetElementType()!.IsValueType)
        {
            for (int i = 0; i < copy.Length; i++)
            {
                copy.SetValue(CopyValue(source.GetValue(i)), i);
            }
        }

        return copy;
    }

    private IList Refill(IList target, IList source)
    {
        // Items that the constructor put in would otherwise stay ahead of the copied ones.
        target.Clear();
        foreach (object? item in source)
        {
            target.Add(CopyValue(item));
        }

        return target;
    }
}
