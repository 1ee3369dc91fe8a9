namespace Orvanta.Engine;

/// <summary>The states, transitions and parameters that animators share. docs/animation.md gives the format.</summary>
public sealed class AnimatorController : Asset
{
    internal AnimatorController(AnimatorParameter[] parameters, AnimatorState[] states)
    {
        Parameters = parameters;
        States = states;
        Clips = [.. states.Select(state => state.Clip).Distinct()];
    }

    /// <summary>In their authored order; an animator starts in the first.</summary>
    public IReadOnlyList<AnimatorState> States { get; }

    /// <summary>The clips of the states, in the same order.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; }

    internal AnimatorParameter[] Parameters { get; }

    /// <summary>Where a state would lead, with these parameters set and the others at their first values.</summary>
    public AnimatorState? Next(AnimatorState from, float normalizedTime, params (string Name, int Value)[] set)
    {
        double[] values = Array.ConvertAll(Parameters, parameter => parameter.Initial);
        foreach (var (name, value) in set)
        {
            if (FindParameter(Animator.Hash(name)) is int index and >= 0)
            {
                values[index] = value;
            }
        }

        return from.Transitions.Find(transition => transition.IsOpen(normalizedTime, values))?.To;
    }

    internal AnimatorState? FindState(int nameHash)
    {
        for (int i = 0; i < States.Count; i++)
        {
            if (States[i].NameHash == nameHash)
            {
                return States[i];
            }
        }

        return null;
    }

    /// <summary>The parameter's place in <see cref="Parameters"/>, or -1.</summary>
    internal int FindParameter(int nameHash)
    {
        int index = Parameters.Length - 1;
        while (index >= 0 && Parameters[index].NameHash != nameHash)
        {
            index--;
        }

        return index;
    }
}
