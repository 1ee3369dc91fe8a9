namespace Orvanta.Weaver.Tests.Fixture;

// The weaver finds its hook and slot types beside the marker, by name, as it finds the game's.

/// <summary>Marks the classes to weave.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class HotfixableAttribute : Attribute;

/// <summary>Names the slot of a woven method.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class HotfixSlotAttribute(string name) : Attribute
{
    public string Field => name;
}

/// <summary>A replacement that the tests write as a function of the arguments.</summary>
public sealed class HotfixHook(Func<object?[], object?> replacement)
{
    public TResult Invoke<TResult>(object?[] arguments) => (TResult)replacement(arguments)!;
}

/// <summary>Methods of the shapes that the weaver must handle.</summary>
[Hotfixable]
public sealed class Counter
{
    public Counter() => Count = 1;

    public int Count { get; set; }

    public int Add(int amount) => Count += amount;

    public void Halve(ref int value) => value /= 2;

    public static int Length(ReadOnlySpan<char> text) => text.Length;
}
