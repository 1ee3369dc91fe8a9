/*
 * Sets the engine's time scale within 0.1 to 3 and can stop time altogether. Writes through
 * TimeScale also resize the fixed step, and FadeTimeScale takes this route for each step.
 * TimePause instead swaps the engine's scale with a saved one, so the speed from before the pause
 * comes back when it ends.
 */
namespace Orvanta.Client.Foundation;

/// <summary>The one place that changes the speed of the game; it keeps the fixed step in proportion.</summary>
public static class TimeUtility
{
    private const float m_MinTimeScale = 0.1f;
    private const float m_MaxTimeScale = 3;
    private const float InitialFixedTimeStep = Time.DefaultFixedDelta;

    private static float m_TimeScaleOnPause = 1;
    private static bool m_Pause;

    /// <summary>Clamped on writing; only <see cref="TimePause"/> stops time altogether.</summary>
    public static float TimeScale
    {
        get => Time.Scale;
        set
        {
            Time.Scale = ClampTimeScale(value);
            Time.FixedDelta = InitialFixedTimeStep * Time.Scale;
        }
    }

    public static float AdjustedTimeScale => 1 / (Time.Scale * (InitialFixedTimeStep / Time.FixedDelta));

    public static bool TimePause
    {
        get => m_Pause;
        set
        {
            // Without this test, a second pause would save 0 as the speed to return to.
            if (value != m_Pause)
            {
                // The 0 goes straight to the engine, because TimeScale would clamp it up to 0.1.
                m_Pause = value;
                (Time.Scale, m_TimeScaleOnPause) = value ? (0f, Time.Scale) : (m_TimeScaleOnPause, 1f);
            }
        }
    }

    public static float ClampTimeScale(float value)
    {
        if (value is < m_MinTimeScale or > m_MaxTimeScale)
        {
            Log.Warning(" (Sys_TimeUtility) Warning: TimeScale was clamped to within the supported range("
                + $"{m_MinTimeScale} - {m_MaxTimeScale}).");
        }

        return Math.Clamp(value, m_MinTimeScale, m_MaxTimeScale);
    }

    /// <summary>One step of a fade; call it every frame.</summary>
    public static void FadeTimeScale(float targetTimeScale, float fadeSpeed)
    {
        if (TimeScale == targetTimeScale)
        {
            return;
        }

        float target = ClampTimeScale(targetTimeScale);
        // At 60 frames a second, a fadeSpeed of 0.1 covers a tenth of the remaining gap: from 1
        // towards 0.5 gives 0.95.
        float next = float.Lerp(TimeScale, target, Math.Clamp(Time.Delta * 60 * fadeSpeed, 0, 1));
        // Steps that shrink with the gap would hardly ever land on the target, so the last 0.01 is
        // jumped.
        TimeScale = MathF.Abs(next - target) < 0.01f ? target : next;
    }

    public static Routine WaitForRealSeconds(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
    }
}
