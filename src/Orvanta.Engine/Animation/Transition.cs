namespace Orvanta.Engine;

/// <summary>What a parameter holds. A trigger stays up until a transition uses it.</summary>
internal enum ParameterKind
{
    Trigger,
    Bool,
    Int,
    Float,
}

/// <summary>How a condition compares a parameter with its value.</summary>
internal enum Comparison
{
    Equal,
    NotEqual,
    Less,
    Greater,
}

/// <summary>A value that code sets on an animator and that transitions test.</summary>
internal sealed record AnimatorParameter(int NameHash, ParameterKind Kind, double Initial);

/// <summary>One test of a parameter that a transition needs to pass.</summary>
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
        // Every state's ways out are tested in every frame; the time is at hand, the conditions are another read away.
        if (!(normalizedTime >= ExitTime))
        {
            return false;
        }

        foreach (ref readonly var condition in Conditions.AsSpan())
        {
            if (!condition.Holds(values))
            {
                return false;
            }
        }

        return true;
    }
}
