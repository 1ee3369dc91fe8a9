namespace Orvanta.Engine;

/// <summary>Where an animator is, or was when it left a state. With no state the names are empty.</summary>
/// <param name="NormalizedTime">Plays through the clip so far; it goes on past 1, looping or not.</param>
public readonly record struct StateInfo(AnimatorState? State, float NormalizedTime)
{
    public string Name => State?.Name ?? "";

    public string Tag => State?.Tag ?? "";

    public string ClipName => State?.Clip.Name ?? "";

    /// <summary>Of the clip, in seconds.</summary>
    public float Length => State?.Clip.Length ?? 0;
}
