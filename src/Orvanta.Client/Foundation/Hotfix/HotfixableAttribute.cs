namespace Orvanta.Client.Foundation;

/// <summary>Marks a class whose methods a hot-fix script may replace. The build weaves in the hooks.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class HotfixableAttribute : Attribute;

/// <summary>Put on a method by the weaver: names the static field that holds its <see cref="HotfixHook"/>.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor, Inherited = false)]
public sealed class HotfixSlotAttribute(string field) : Attribute
{
    public string Field { get; } = field;
}
