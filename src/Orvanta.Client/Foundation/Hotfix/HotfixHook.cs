using System.Reflection;
using NLua;

namespace Orvanta.Client.Foundation;

/// <summary>A script function installed in place of a method. Woven code calls <see cref="Invoke"/>.</summary>
public sealed class HotfixHook(MethodBase method, LuaFunction replacement)
{
    private readonly ParameterInfo[] parameters = method.GetParameters();

    /// <summary>The function returns the method's result first, then a value for each ref or out parameter.</summary>
    public TResult Invoke<TResult>(object?[] arguments)
    {
        var results = new Queue<object?>(ScriptValue.Call(replacement, arguments));
        bool hasResult = method is MethodInfo info && info.ReturnType != typeof(void);
        object? result = hasResult && results.Count > 0 ? results.Dequeue() : null;

        int first = arguments.Length - parameters.Length;
        foreach (ParameterInfo parameter in parameters.Where(ScriptMethods.IsWrittenBack).Take(results.Count))
        {
            arguments[first + parameter.Position] = ScriptValue.FromScript(results.Dequeue(), parameter.ParameterType);
        }

        return (TResult)ScriptValue.FromScript(result, typeof(TResult))!;
    }
}
