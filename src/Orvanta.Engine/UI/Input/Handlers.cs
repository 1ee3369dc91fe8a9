namespace Orvanta.Engine;

/// <summary>Finds and calls the running components that handle a kind of pointer event.</summary>
internal static class Handlers
{
    public static Node? Nearest<T>(Node? node)
        where T : class => Nearest<T, bool>(node, true, static (_, _) => true);

    public static Node? Nearest<T, TArgument>(Node? node, TArgument argument, Func<T, TArgument, bool> accepts)
        where T : class
    {
        for (; node.IsAlive(); node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T handler and Component { IsRunning: true } && accepts(handler, argument))
                {
                    return node;
                }
            }
        }

        return null;
    }

    /// <summary>Calls each handler on the node. One that throws is logged and does not stop the others.</summary>
    public static bool Send<T, TArgument>(Node? node, TArgument argument, Action<T, TArgument> call)
        where T : class
    {
        var handled = false;
        for (var i = 0; node.IsAlive() && i < node.Components.Count; i++)
        {
            if (node.Components[i] is not (T handler and Component { IsRunning: true }))
            {
                continue;
            }

            handled = true;
            try
            {
                call(handler, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        return handled;
    }
}
