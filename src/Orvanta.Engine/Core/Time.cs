namespace Orvanta.Engine;

/// <summary>Frame time in seconds. It moves only when the host steps a frame, so a test can own it.</summary>
public static class Time
{
    public const float DefaultFixedDelta = 0.02f;

    /// <summary>A longer frame counts as this long for scaled time, so a hitch does not skip animation.</summary>
    public const float MaxDelta = 1f / 3;

    /// <summary>The speed of tasks, tweens, animators and particles.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>The scaled time between two steps of the fixed segment.</summary>
    public static float FixedDelta { get; set; } = DefaultFixedDelta;

    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    public static double Elapsed { get; private set; }

    public static double RealElapsed { get; private set; }

    public static int FrameCount { get; private set; }

    internal static void Advance(float seconds)
    {
        RealDelta = seconds;
        Delta = MathF.Min(seconds, MaxDelta) * Scale;
        RealElapsed += RealDelta;
        Elapsed += Delta;
        FrameCount++;
    }

    internal static void Reset()
    {
        Scale = 1;
        FixedDelta = DefaultFixedDelta;
        Delta = RealDelta = 0;
        Elapsed = RealElapsed = 0;
        FrameCount = 0;
    }
}
