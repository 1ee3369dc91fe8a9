namespace Orvanta.Engine;

/// <summary>
/// Plays a <see cref="Engine.Film"/>. One made of widgets appears inside the player's node; one with cameras is staged
/// out of the way in the world. The last picture stays until the player is stopped or switched off.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>Far from any scene, so that neither sees the other.</summary>
    private static readonly Vector3 Stage = new(0, -2000, 0);

    private Film? showing;

    [Authored]
    public Film? Film { get; set; }

    /// <summary>Where the film's cameras draw; the screen when null.</summary>
    [Authored]
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Whether the film plays whenever the player is switched on.</summary>
    [Authored]
    public bool AutoPlay { get; set; }

    /// <summary>Multiplies the volume of the film's sound, from the next time that it starts.</summary>
    [Authored]
    public float Volume { get; set; } = 1;

    /// <summary>Always true, also for a player that was never switched on: a film needs no buffering.</summary>
    public bool IsPrepared => true;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the film.</summary>
    public float Position { get; private set; }

    /// <summary>
    /// Goes on after a pause, or plays from the start. Does nothing without a film or while switched off.
    /// </summary>
    public void Play()
    {
        if (showing.IsAlive() && Position < showing.Length)
        {
            showing.SetPaused(false);
        }
        else
        {
            Stop();
            showing = Film is not null && IsRunning ? Show(Film) : null;
        }

        IsPlaying = showing is not null;
    }

    public void Pause()
    {
        IsPlaying = false;
        showing?.SetPaused(true);
    }

    public void Stop()
    {
        showing?.Node.SetActive(false);
        showing?.Node.Destroy();
        (showing, IsPlaying, Position) = (null, false, 0);
    }

    protected override void OnActivated()
    {
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnFrame()
    {
        Position += IsPlaying ? Time.Delta : 0;
        if (IsPlaying && Position >= showing!.Length)
        {
            Pause();
        }
    }

    protected override void OnDeactivated() => Stop();

    private Film Show(Film film)
    {
        var copy = film.Node.CloneDormant();
        var cameras = copy.GetAllInChildren<Camera>(includeInactive: true);
        cameras.ForEach(camera => camera.TargetTexture = TargetTexture);
        copy.GetAllInChildren<AudioChannel>(includeInactive: true).ForEach(channel => channel.Volume *= Volume);
        if (cameras.Count > 0)
        {
            copy.LocalPosition = Stage;
        }

        copy.SetParent(cameras.Count > 0 ? null : Node);
        return copy.Require<Film>();
    }
}
