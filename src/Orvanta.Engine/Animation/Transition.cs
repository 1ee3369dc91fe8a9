namespace Orvanta.Engine;

internal enum ParameterKind
{
    Trigger,
    Bool,
    Int,
    Float,
}

internal enum Comparison
{
    Equal,
    NotEqual,
    Less,
    Greater,
}

internal sealed record AnimatorParameter(int NameHash, ParameterKind Kind, double Initial);

/// <param name="Parameter">Its place among the controller's parameters.</param>
internal readonly record struct Condition(int Parameter, Comparison Comparison, double Value)
{
    public bool Holds(double[] values) => Comparison switch
    {
        Comparison.Equal => values[Parameter] == Value,
        Comparison.NotEqual => values[Parameter] != Value,
        Comparison.Less => values[Parameter] < Value,
        _ => values[Parameter] > Value,
    };
}

/// <summary>A way to another state, open once the normalized time is reached and every condition holds.</summary>
/// <param name="Fade">Seconds over which the pose blends into the new clip.</param>
internal sealed record Transition(AnimatorState To, Condition[] Conditions, float ExitTime, float Fade)
{
    public bool IsOpen(double normalizedTime, double[] values)
    {
        foreach (var condition in Conditions)
        {
            if (!condition.Holds(values))
            {
                return false;
            }
        }

        return normalizedTime >= ExitTime;
    }
}
