namespace Orvanta.Engine;

/// <summary>A named stretch of key-framed motion.</summary>
public sealed class AnimationClip
{
    internal AnimationClip(string name, float length, bool loops, Track[] tracks) =>
        (Name, Length, Loops, Tracks) = (name, length, loops, tracks);

    public string Name { get; }

    /// <summary>In seconds; always more than zero.</summary>
    public float Length { get; }

    public bool Loops { get; }

    internal Track[] Tracks { get; }

    /// <summary>Seconds into the clip after a number of plays through it.</summary>
    internal float TimeAt(double normalizedTime) =>
        (float)(Loops ? normalizedTime % 1 : Math.Min(normalizedTime, 1)) * Length;
}
