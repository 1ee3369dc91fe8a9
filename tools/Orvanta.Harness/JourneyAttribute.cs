using System.Reflection;

namespace Orvanta.Harness;

/// <summary>
/// Marks a <c>static void (Player)</c> as a journey. Several methods of one name are its acts: each runs in a new
/// process on the data that the one before has left, as after a restart of client and server.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class JourneyAttribute(string name) : Attribute
{
    public string Name => name;

    public int Act { get; init; } = 1;

    /// <summary>True for one that is too long to be a part of "all".</summary>
    public bool OnRequest { get; init; }

    /// <summary>The journeys of the program that is running, which is the one that holds them.</summary>
    public static ILookup<string, (JourneyAttribute Info, MethodInfo Method)> All { get; } = (
        from type in Assembly.GetEntryAssembly()?.GetTypes() ?? []
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from info in method.GetCustomAttributes<JourneyAttribute>()
        orderby info.Name, info.Act
        select (info, method)).ToLookup(act => act.info.Name);
}

/// <summary>The game did not do what the journey expected.</summary>
public sealed class JourneyException(string message) : Exception(message);
