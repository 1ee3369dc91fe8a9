namespace Orvanta.Engine;

/// <summary>
/// Marks the root of a template as a film: a scene that acts itself out with animators, particles and sound.
/// </summary>
public sealed class Film : Component
{
    /// <summary>In seconds.</summary>
    [Authored]
    public float Length { get; set; } = 1;

    internal void SetPaused(bool paused)
    {
        foreach (var component in Node.GetAllInChildren<Component>())
        {
            switch (component)
            {
                case Animator animator:
                    animator.Enabled = !paused;
                    break;
                case ParticleEmitter emitter:
                    emitter.IsPaused = paused;
                    break;
                case AudioChannel channel:
                    channel.IsPaused = paused;
                    break;
            }
        }
    }
}
