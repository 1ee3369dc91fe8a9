namespace Orvanta.Engine;

/// <summary>One value of one node or component, as an animator moves it.</summary>
internal abstract class Channel(EngineObject owner)
{
    private Track? track;
    private Vector4 shown;
    private Vector4 fadeStart;
    private bool isHeld;

    public EngineObject Owner => owner;

    /// <summary>Whether no clip moves or holds it any more.</summary>
    public bool IsReturning => track is null && !isHeld;

    /// <summary>The numbers that leave the value as it was when it was captured.</summary>
    protected Vector4 Neutral { get; private set; }

    public static Channel Create(Node node, TrackTarget target) =>
        target.Member is TrackTarget.Position or TrackTarget.Rotation or TrackTarget.Scale
            ? new PoseChannel(node, target.Member)
            : MemberChannel.Create(node, target);

    /// <summary>Takes the present value as the one at rest.</summary>
    public void Capture() => shown = fadeStart = Neutral = ReadRest();

    public void Follow(Track next) => track = next;

    public void LetGo(bool hold)
    {
        track = null;
        isHeld = hold;
        fadeStart = shown;
    }

    /// <param name="weight">How far the cross-fade has come.</param>
    public void Pose(float time, float weight)
    {
        if (owner.IsDestroyed || (track is null && isHeld))
        {
            return;
        }

        var goal = track?.Sample(time, Neutral) ?? Neutral;
        shown = weight >= 1 ? goal : Blend(fadeStart, goal, weight);
        Write(shown, track is null ? default : track.KeyAt(time));
    }

    protected abstract Vector4 ReadRest();

    /// <param name="key">The key last passed, for values that change in steps.</param>
    protected abstract void Write(Vector4 value, in Keyframe key);

    protected virtual Vector4 Blend(Vector4 from, Vector4 to, float weight) => Vector4.Lerp(from, to, weight);
}
