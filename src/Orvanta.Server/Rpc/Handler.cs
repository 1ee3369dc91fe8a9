/*
 * Finds the request handlers by reflection and serves calls through them. ByMode is built once,
 * with Bind turning each marked method into a delegate of one shape, and Run checks the feature
 * lock before it calls that delegate.
 */
using System.Reflection;

namespace Orvanta.Server;

/// <summary>A method marked with <see cref="HandlesAttribute"/>.</summary>
internal sealed record Handler(HandlesAttribute Traits, Func<Call, object> Serve)
{
    /// <summary>
    /// Two methods marked with the same mode make ToDictionary throw, so the table cannot be built
    /// at all.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Handler> ByMode = (
        from type in typeof(Handler).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public)
        let traits = method.GetCustomAttribute<HandlesAttribute>()
        where traits is not null
        select new Handler(traits, Bind(method))).ToDictionary(handler => handler.Traits.Mode);

    /// <summary>Serves the request, once its feature is open to the player.</summary>
    public object Run(Call call)
    {
        Feature.RequireOpen(call, Traits.Lock);
        return Serve(call);
    }

    private static Func<Call, object> Bind(MethodInfo method)
    {
        if (method.ReturnType != typeof(void))
        {
            return method.CreateDelegate<Func<Call, object>>();
        }

        var action = method.CreateDelegate<Action<Call>>();
        // A handler without a result still yields an empty object as its data.
        return call =>
        {
            action(call);
            return Json.Empty;
        };
    }
}
