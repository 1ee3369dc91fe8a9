namespace Orvanta.Engine;

/// <summary>Makes tweens, steps them once a frame, and finds them by their id or their target.</summary>
public static partial class Tweens
{
    private static readonly List<Tween> All = [];

    /// <summary>Kills the tweens with this id or target, optionally completing them first.</summary>
    public static void Kill(object idOrTarget, bool complete = false) =>
        Find(idOrTarget).ForEach(tween => tween.Kill(complete));

    public static void Complete(object idOrTarget, bool withInnerCallbacks = false) =>
        Find(idOrTarget).ForEach(tween => tween.Complete(withInnerCallbacks));

    public static void Pause(object idOrTarget) => Find(idOrTarget).ForEach(tween => tween.Pause());

    public static void Resume(object idOrTarget) => Find(idOrTarget).ForEach(tween => tween.Play());

    public static bool IsPlaying(object idOrTarget)
    {
        foreach (var tween in All)
        {
            if (tween.IsPlaying && Matches(tween, idOrTarget))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The live tweens with this id or target. Those inside sequences are the sequence's business.</summary>
    public static List<Tween> Find(object idOrTarget) => All.FindAll(tween => Matches(tween, idOrTarget));

    /// <summary>Forgets every tween without running any callback.</summary>
    internal static void Reset() => All.Clear();

    internal static void Step()
    {
        // Tweens made by a callback wait for the next frame.
        var count = All.Count;
        for (var i = 0; i < count; i++)
        {
            Step(All[i]);
        }

        All.RemoveAll(static tween => tween.IsKilled || tween.IsNested);
    }

    private static void Step(Tween tween)
    {
        if (tween.IsNested)
        {
            return;
        }

        try
        {
            if (tween.HasLostTarget)
            {
                tween.Kill();
            }
            else if (tween.IsPlaying)
            {
                tween.Advance(tween.UsesRealTime ? Time.RealDelta : Time.Delta);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            tween.Kill();
        }
    }

    private static bool Matches(Tween tween, object key) =>
        !tween.IsKilled && !tween.IsNested && (key.Equals(tween.Id) || key.Equals(tween.Target));

    private static T Start<T>(T tween)
        where T : Tween
    {
        All.Add(tween);
        return tween;
    }
}
