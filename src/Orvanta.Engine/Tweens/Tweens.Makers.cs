namespace Orvanta.Engine;

public static partial class Tweens
{
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Hands a callback every value on the way from one number to another.</summary>
    public static ValueTween<float> Between(float from, float to, float seconds, Action<float> set) =>
        To(() => from, set, to, seconds);

    /// <summary>Hands a callback the whole numbers on the way from one to another.</summary>
    public static ValueTween<int> Count(int from, int to, float seconds, Action<int> set) =>
        To(() => from, set, to, seconds);

    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float seconds) =>
        Start(new ValueTween<float>(get, set, end, seconds, float.Lerp, (a, b) => a + b));

    public static ValueTween<int> To(Func<int> get, Action<int> set, int end, float seconds) =>
        Start(new ValueTween<int>(get, set, end, seconds, (a, b, t) => (int)Lerp(a, b, t), (a, b) => a + b));

    public static ValueTween<Vector2> To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        Start(new ValueTween<Vector2>(get, set, end, seconds, Vector2.Lerp, Vector2.Add));

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        Start(new ValueTween<Vector3>(get, set, end, seconds, Vector3.Lerp, Vector3.Add));

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        Start(new ValueTween<Color>(get, set, end, seconds, Color.Lerp, Add));

    /// <summary>Changes one coordinate of a vector and leaves the others to whoever else moves them.</summary>
    public static ValueTween<float> Along(
        Coordinate axis, Func<Vector3> get, Action<Vector3> set, float end, float seconds) =>
        To(() => get()[(int)axis], value => set(get().WithElement((int)axis, value)), end, seconds);

    /// <summary>Turns by the shortest way.</summary>
    public static ValueTween<Quaternion> To(
        Func<Quaternion> get, Action<Quaternion> set, Quaternion end, float seconds) =>
        Start(new ValueTween<Quaternion>(get, set, end, seconds, Quaternion.Slerp, Quaternion.Multiply));

    /// <summary>Knocks a vector aside and lets it swing back to where it was.</summary>
    /// <param name="vibrato">Swings a second; there are always at least two.</param>
    /// <param name="elasticity">How far it swings to the opposite side, from 0 (not at all) to 1 (as far).</param>
    public static Tween Punch(
        Func<Vector3> get, Action<Vector3> set, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1)
    {
        var swings = Math.Max(2, (int)(vibrato * seconds));
        return Start(new ValueTween<Vector3>(get, set, punch, seconds, Swing, Vector3.Add)).WithEase(Ease.Linear);

        Vector3 Swing(Vector3 rest, Vector3 reach, float t)
        {
            var swing = Math.Min((int)(t * swings), swings - 1);
            return rest + reach * float.Lerp(Peak(swing), Peak(swing + 1), Ease.OutQuad.Apply(t * swings - swing));
        }

        float Peak(int index) => index == 0 || index == swings
            ? 0
            : (1 - (index - 1f) / swings) * (index % 2 == 1 ? 1 : -elasticity);
    }

    /// <summary>Moves a vector from where it is through the points, along a Catmull-Rom spline.</summary>
    public static Tween Path(Func<Vector3> get, Action<Vector3> set, IReadOnlyList<Vector3> points, float seconds)
    {
        SplinePath? path = null;
        return Start(new ValueTween<Vector3>(get, set, points[^1], seconds, Follow, Vector3.Add));

        Vector3 Follow(Vector3 start, Vector3 end, float t)
        {
            path ??= new SplinePath(start == points[0] ? [.. points] : [start, .. points]);
            return path.PointAt(t);
        }
    }

    private static long Lerp(long from, long to, float t) => from + (long)Math.Round((to - from) * (double)t);

    private static Color Add(Color a, Color b) => Color.FromVector(a.ToVector() + b.ToVector());
}
