/*
 * Turns a script's call into a reflection call and its outcome into a list of script values. Call
 * and CallBase both take candidates from ScriptMembers.Find, let Choose pick the first overload
 * that Fit can fill, invoke it and pass the argument array to Results. They differ in dispatch:
 * Call runs the override as usual, while CallBase builds a stub that runs exactly the inherited
 * version. Reflection writes ref and out values back into the argument array, so Results must read
 * that same array after the call.
 */
using System.Reflection;
using System.Reflection.Emit;
using NLua;

namespace Orvanta.Client.Foundation;

/// <summary>Calls the game's methods for a script, choosing the overload that its arguments fit.</summary>
internal static class ScriptMethods
{
    /// <summary>
    /// A parameter marked in is also passed by reference but is read-only, so it is left out.
    /// HotfixHook uses the same test, which keeps both directions in step.
    /// </summary>
    public static bool IsWrittenBack(ParameterInfo parameter) => parameter.ParameterType.IsByRef && !parameter.IsIn;

    /// <summary>Returns the method's result, if it has one, then the values of its ref and out parameters.</summary>
    public static object?[] Call(ScriptValue value, string name, object?[] given)
    {
        var (method, arguments) = Choose(ScriptMembers.Find(value, name), name, given);
        // Without this flag a failure inside the method would arrive wrapped in a
        // TargetInvocationException.
        object? result = method.Invoke(value.Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        return Results(method, result, arguments);
    }

    /// <summary>Calls the version that <paramref name="type"/> inherits, as <c>base.Name(...)</c> would.</summary>
    public static object?[] CallBase(Type type, ScriptValue self, string name, object?[] given)
    {
        // Keeps only versions declared above the given type. If C derives from B and B from A, a
        // base call from B on a C object can reach A's version, but not B's or C's.
        var inherited = ScriptMembers.Find(self, name).Where(member => type.IsSubclassOf(member.DeclaringType!));
        var (method, arguments) = Choose(inherited, name, given);
        // The stub is static, so the object travels as its first argument; it is cut off again
        // afterwards so that positions match the parameters.
        object?[] all = [self.Target, .. arguments];
        object? result = WithoutDispatch(method).Invoke(null, BindingFlags.DoNotWrapExceptions, null, all, null);
        return Results(method, result, all[1..]);
    }

    /// <summary>Reads a table made by Lua's <c>table.pack</c>.</summary>
    public static object?[] Unpack(LuaTable packed) =>
        [.. Enumerable.Range(1, (int)(long)packed["n"]).Select(index => packed[(object)(long)index])];

    /// <summary>
    /// Sorting keeps the order of equals, so among overloads with the same score the most derived
    /// class still comes first. Methods with open type parameters are dropped, as they cannot be
    /// invoked.
    /// </summary>
    private static (MethodInfo, object?[]) Choose(IEnumerable<MemberInfo> candidates, string name, object?[] given)
    {
        // A fraction would also convert to a whole number, so overloads that keep it come first.
        var methods = candidates.OfType<MethodInfo>()
            .Where(method => !method.ContainsGenericParameters)
            .OrderByDescending(method => method.GetParameters().Zip(given, IsNatural).Count(isNatural => isNatural));
        foreach (MethodInfo method in methods)
        {
            if (Fit(method.GetParameters(), given) is { } arguments)
            {
                return (method, arguments);
            }
        }

        throw new MissingMethodException($"No version of {name} takes these {given.Length} arguments.");
    }

    /// <summary>
    /// The fraction 2.5 counts for a float parameter but not for an int; a whole 2 arrives as a
    /// long and counts the other way round.
    /// </summary>
    private static bool IsNatural(ParameterInfo parameter, object? value) =>
        value is double == (parameter.ParameterType == typeof(float) || parameter.ParameterType == typeof(double));

    private static object?[]? Fit(ParameterInfo[] parameters, object?[] given)
    {
        // Surplus arguments rule the overload out instead of being dropped.
        if (given.Length > parameters.Length)
        {
            return null;
        }

        var arguments = new object?[parameters.Length];
        foreach (ParameterInfo parameter in parameters)
        {
            int index = parameter.Position;
            // Given 1 alone, M(int a, int b = 5) gets 1 and 5; given nothing it does not fit, as a
            // has no default. An out parameter may be left off, but a ref parameter may not.
            arguments[index] = parameter.HasDefaultValue ? parameter.DefaultValue : null;
            bool fits = index < given.Length
                ? ScriptValue.TryFromScript(given[index], parameter.ParameterType, out arguments[index])
                : parameter.HasDefaultValue || parameter.IsOut;
            if (!fits)
            {
                return null;
            }
        }

        return arguments;
    }

    /// <summary>
    /// A bool TryGet(string key, out int value) that finds 7 gives true, 7. A void method adds no
    /// entry for its result, whereas a returned null still counts as one.
    /// </summary>
    private static object?[] Results(MethodInfo method, object? result, object?[] arguments)
    {
        var results = method.GetParameters().Where(IsWrittenBack).Select(parameter => arguments[parameter.Position]);
        results = method.ReturnType == typeof(void) ? results : results.Prepend(result);
        return [.. results.Select(ScriptValue.ToScript)];
    }

    /// <summary>Reflection always dispatches to the override; this stub calls the very method.</summary>
    private static DynamicMethod WithoutDispatch(MethodInfo method)
    {
        Type[] types = [method.DeclaringType!, .. method.GetParameters().Select(each => each.ParameterType)];
        // Skipping visibility checks lets the stub call private and protected methods.
        var stub = new DynamicMethod(method.Name, method.ReturnType, types, method.Module, skipVisibility: true);
        ILGenerator code = stub.GetILGenerator();
        for (short index = 0; index < types.Length; index++)
        {
            code.Emit(OpCodes.Ldarg, index);
        }

        // Callvirt would pick the override again, and a replacement of that override which calls
        // its base would then run itself without end.
        code.Emit(OpCodes.Call, method);
        code.Emit(OpCodes.Ret);
        return stub;
    }
}
