namespace Orvanta.Engine;

/// <summary>Collects the keys of a clip in any order and makes tracks of them.</summary>
internal sealed class ClipDraft
{
    private List<(TrackTarget Target, Keyframe Key)> keys = [];
    private List<(TrackTarget Target, Vector4 Amplitude, float Cycles, float Phase)> waves = [];

    /// <summary>
    /// The keys that give a whole pose: what one of them names and another does not is at rest in that other.
    /// </summary>
    private List<Keyframe> wholeKeys = [];
    private HashSet<TrackTarget> posed = [];

    public bool Loops { get; set; }

    /// <summary>When not given, the time of the last key, or a second.</summary>
    public float? Length { get; set; }

    public ClipDraft Copy() => new()
    {
        keys = [.. keys],
        waves = [.. waves],
        wholeKeys = [.. wholeKeys],
        posed = [.. posed],
        Loops = Loops,
        Length = Length,
    };

    public void Add(TrackTarget target, Keyframe key) => keys.Add((target, key));

    public void Add(float time, Ease ease, Dictionary<TrackTarget, Keyframe> pose, bool isWhole)
    {
        keys.AddRange(pose.Select(value => (value.Key, value.Value with { Time = time, Ease = ease })));
        if (isWhole)
        {
            wholeKeys.Add(new Keyframe(time, null, Ease: ease));
            posed.UnionWith(pose.Keys);
        }
    }

    public void AddWave(TrackTarget target, Vector4 amplitude, float cycles, float phase) =>
        waves.Add((target, amplitude, cycles, phase));

    public AnimationClip Finish(string name)
    {
        float lastTime = keys.Select(entry => entry.Key).Concat(wholeKeys).Select(key => key.Time).Append(0).Max();
        float length = Length ?? (lastTime > 0 ? lastTime : 1);
        var keysByTarget = keys.ToLookup(entry => entry.Target, entry => entry.Key);
        var tracks =
            from target in keys.Select(entry => entry.Target).Union(waves.Select(wave => wave.Target))
            let sways = waves.Where(wave => wave.Target == target)
                .Select(wave => new Sway(wave.Amplitude, wave.Cycles / length, wave.Phase))
            select new Track(target, Arrange(target, keysByTarget[target], length), [.. sways]);
        return new AnimationClip(name, length, Loops, [.. tracks]);
    }

    /// <summary>
    /// Of two keys at one time the later written holds. A track starts at rest, and a loop ends as it began.
    /// </summary>
    private Keyframe[] Arrange(TrackTarget target, IEnumerable<Keyframe> written, float length)
    {
        var byTime = new SortedList<float, Keyframe> { [0] = default };
        foreach (var key in posed.Contains(target) ? wholeKeys.Concat(written) : written)
        {
            byTime[key.Time] = key;
        }

        if (Loops && byTime.Keys[^1] < length)
        {
            byTime[length] = byTime[0] with { Time = length };
        }

        return [.. byTime.Values];
    }
}
