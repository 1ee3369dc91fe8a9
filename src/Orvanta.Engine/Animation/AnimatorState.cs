namespace Orvanta.Engine;

/// <summary>A state of a controller: a clip, the ways on from it, and the behaviours that listen to it.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(int index, string name, AnimationClip clip) =>
        (Index, Name, NameHash, Clip) = (index, name, Animator.Hash(name), clip);

    public string Name { get; }

    public int NameHash { get; }

    public AnimationClip Clip { get; }

    public string Tag { get; internal init; } = "";

    public bool PlaysAtOwnPace => Speed == 1 && SpeedParameter is null;

    internal int Index { get; }

    internal float Speed { get; set; } = 1;

    /// <summary>The place of a parameter that multiplies the speed.</summary>
    internal int? SpeedParameter { get; set; }

    /// <summary>Tried in order; those that lead here from any state are included.</summary>
    internal List<Transition> Transitions { get; } = [];

    /// <summary>The authored originals, of which every animator has copies of its own.</summary>
    internal StateBehaviour[] Behaviours { get; init; } = [];

    public bool Has<T>()
        where T : StateBehaviour => Behaviours.OfType<T>().Any();
}
