using System.Runtime.CompilerServices;

namespace Orvanta.Shared;

/// <summary>
/// One figure for each of the nine kinds of damage, in the order of <see cref="SkillAttributeType"/>. A value, so a
/// copy of what holds it has figures of its own.
/// </summary>
[InlineArray(Count)]
public struct PerDamageKind
{
    public const int Count = 9;

    private float first;

    /// <summary>Every kind of damage, from <see cref="SkillAttributeType.Hit"/> to Dark.</summary>
    public static IEnumerable<SkillAttributeType> Kinds =>
        Enumerable.Range((int)SkillAttributeType.Hit, Count).Cast<SkillAttributeType>();

    public float this[SkillAttributeType kind]
    {
        get => this[Slot(kind)];
        set => this[Slot(kind)] = value;
    }

    /// <summary>The figures in the order of the kinds.</summary>
    public static PerDamageKind Of(ReadOnlySpan<float> figures)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(figures.Length, Count);
        PerDamageKind made = default;
        figures.CopyTo(made);
        return made;
    }

    public void Add(PerDamageKind other)
    {
        for (int slot = 0; slot < Count; slot++)
        {
            this[slot] += other[slot];
        }
    }

    public float[] ToArray() => ((ReadOnlySpan<float>)this).ToArray();

    private static int Slot(SkillAttributeType kind) => (int)kind - (int)SkillAttributeType.Hit;
}
