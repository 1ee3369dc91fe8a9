using System.Globalization;
using System.Linq.Expressions;
using NLua;

namespace Orvanta.Client.Foundation;

/// <summary>
/// A game object as Lua holds it. It has no public member, so Lua's own reflection finds nothing on it;
/// every access goes through <see cref="ScriptMembers"/>.
/// </summary>
internal sealed class ScriptValue
{
    private ScriptValue(object? target, Type type)
    {
        Target = target;
        Type = type;
    }

    /// <summary>Null when the value stands for a class, whose static members are meant.</summary>
    internal object? Target { get; }

    internal Type Type { get; }

    internal static ScriptValue ForClass(Type type) => new(null, type);

    internal static object? ToScript(object? value) => value switch
    {
        null or bool or string => value,
        float or double => Convert.ToDouble(value, CultureInfo.InvariantCulture),
        Enum or byte or short or int or uint or long => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        _ => new ScriptValue(value, value.GetType()),
    };

    internal static object? FromScript(object? value, Type type) => TryFromScript(value, type, out object? result)
        ? result
        : throw new InvalidCastException($"A script gave {Unwrap(value) ?? "nil"} where {type.Name} is needed.");

    internal static bool TryFromScript(object? value, Type type, out object? result)
    {
        type = type.IsByRef ? type.GetElementType()! : type;
        Type wanted = Nullable.GetUnderlyingType(type) ?? type;
        result = value switch
        {
            long number when wanted.IsEnum => Enum.ToObject(wanted, number),
            long number when wanted == typeof(object) && number == (int)number => (int)number,
            long or double when wanted.IsPrimitive && wanted != typeof(bool) =>
                Convert.ChangeType(value, wanted, CultureInfo.InvariantCulture),
            LuaFunction step when wanted == typeof(Routine) => ToRoutine(step),
            LuaFunction function when wanted.IsSubclassOf(typeof(MulticastDelegate)) => ToDelegate(function, wanted),
            _ => Unwrap(value),
        };
        return result == null ? !type.IsValueType || wanted != type : wanted.IsInstanceOfType(result);
    }

    internal static object?[] Call(LuaFunction function, object?[] arguments) =>
        function.Call([.. arguments.Select(ToScript)]) ?? [];

    private static object? Unwrap(object? value) => value is ScriptValue handle ? handle.Target : value;

    /// <summary>Each step answers whether the script goes on and what it yielded: seconds, a task or nothing.</summary>
    private static Routine ToRoutine(LuaFunction step)
    {
        while (Call(step, []) is [true, var yielded])
        {
            yield return Unwrap(yielded) switch
            {
                long seconds => Wait.Seconds(seconds),
                double seconds => Wait.Seconds((float)seconds),
                Routine routine => Tasks.Run(routine),
                TaskHandle task => task,
                _ => Wait.Frame,
            };
        }
    }

    private static Delegate ToDelegate(LuaFunction function, Type type)
    {
        var signature = type.GetMethod(nameof(Action.Invoke))!;
        Type returned = signature.ReturnType;
        Func<object?[], object?> call = arguments =>
        {
            object? result = Call(function, arguments).FirstOrDefault();
            return returned == typeof(void) ? null : FromScript(result, returned);
        };

        var parameters = signature.GetParameters().Select(each => Expression.Parameter(each.ParameterType)).ToList();
        var boxed = parameters.Select(parameter => Expression.Convert(parameter, typeof(object)));
        Expression body = Expression.Invoke(Expression.Constant(call), Expression.NewArrayInit(typeof(object), boxed));
        body = returned == typeof(void) ? body : Expression.Convert(body, returned);
        return Expression.Lambda(type, body, parameters).Compile();
    }
}
