using System.Reflection;

namespace Orvanta.Engine;

/// <summary>A call that a template has bound to a signal.</summary>
/// <param name="Arguments">Null when the method takes the signal's own value.</param>
public sealed record Binding(object Target, MethodInfo Method, object?[]? Arguments);

/// <summary>An event that templates bind and code listens to. Removing listeners leaves the bindings.</summary>
public abstract class SignalBase
{
    private readonly List<Binding> bindings = [];

    public IReadOnlyList<Binding> Bindings => bindings;

    internal abstract Type? ValueType { get; }

    internal void Bind(Binding binding) => bindings.Add(binding);

    private protected void CallBindings<T>(T value)
    {
        foreach (var (target, method, arguments) in bindings)
        {
            if (target is not EngineObject { IsDestroyed: true })
            {
                method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments ?? [value], null);
            }
        }
    }
}

/// <summary>A signal without a value. Declare it as <c>[Authored] public Signal Click { get; } = new();</c>.</summary>
public sealed class Signal : SignalBase
{
    private Action? listeners;

    internal override Type? ValueType => null;

    public void AddListener(Action listener) => listeners += listener;

    public void RemoveListener(Action listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    /// <summary>Replaces every listener that code has added; the template's bindings stay.</summary>
    public void SetListener(Action listener) => listeners = listener;

    public void Raise()
    {
        var heard = listeners;
        CallBindings<object?>(null);
        heard?.Invoke();
    }
}

/// <summary>A signal that carries a value, which a method bound without arguments may take.</summary>
public sealed class Signal<T> : SignalBase
{
    private Action<T>? listeners;

    internal override Type? ValueType => typeof(T);

    public void AddListener(Action<T> listener) => listeners += listener;

    public void RemoveListener(Action<T> listener) => listeners -= listener;

    public void RemoveAllListeners() => listeners = null;

    public void Raise(T value)
    {
        var heard = listeners;
        CallBindings(value);
        heard?.Invoke(value);
    }
}
