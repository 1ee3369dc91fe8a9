namespace Orvanta.Engine;

/// <summary>
/// Joins an animator's clips to the nodes that they move. It writes only what the playing clip names, and what is still
/// on its way back to rest from an earlier one.
/// </summary>
internal sealed class Rig(Animator animator)
{
    private static readonly TrackTarget OwnSwitch = new("", "active");

    private readonly Dictionary<TrackTarget, Channel> channels = [];
    private readonly List<Channel> moving = [];
    private float fadeLength;
    private float fadeTime;
    private float? posedTime;

    public bool IsFading => fadeTime < fadeLength;

    /// <summary>Changes to a clip, blending from the present pose. A clip without tracks holds that pose.</summary>
    public void Begin(AnimationClip clip, float fade)
    {
        (fadeLength, fadeTime, posedTime) = (fade, 0, null);
        foreach (var channel in moving)
        {
            channel.LetGo(hold: clip.Tracks.Length == 0);
        }

        foreach (var track in clip.Tracks)
        {
            // Looked for at every change of clip, since parts may be attached or replaced at any time.
            if (ChannelOf(track.Target) is { } channel)
            {
                Take(channel);
                channel.Follow(track);
            }
        }
    }

    public void Pose(float time, float seconds)
    {
        if (time == posedTime && !IsFading)
        {
            return;
        }

        posedTime = time;
        fadeTime += Math.Abs(seconds);
        float weight = IsFading ? Ease.OutSine.Apply(fadeTime / fadeLength) : 1;

        // Writing a member can switch the animator's node off, which empties the list.
        for (int i = 0; i < moving.Count; i++)
        {
            moving[i].Pose(time, weight);
        }

        if (!IsFading)
        {
            moving.RemoveAll(static channel => channel.IsReturning);
        }
    }

    /// <summary>Puts everything back at rest, except that a node which its own clip switched off stays off.</summary>
    public void Release()
    {
        var released = moving.FindAll(channel => channel != channels.GetValueOrDefault(OwnSwitch));
        moving.Clear();
        fadeLength = 0;
        foreach (var channel in released)
        {
            channel.LetGo(hold: false);
            channel.Pose(0, 1);
        }
    }

    public List<RestPose> Displaced() => [.. moving.OfType<PoseChannel>().Select(channel => channel.Rest)];

    private void Take(Channel channel)
    {
        if (!moving.Contains(channel))
        {
            channel.Capture();
            moving.Add(channel);
        }
    }

    private Channel? ChannelOf(TrackTarget target)
    {
        if (channels.TryGetValue(target, out var known) && !known.Owner.IsDestroyed)
        {
            return known;
        }

        // Clips are shared between models, and not every model has every part.
        return target.Find(animator.Node) is { } node ? channels[target] = Channel.Create(node, target) : null;
    }
}
