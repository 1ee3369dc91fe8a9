namespace Orvanta.Client;

/// <summary>Plays one animator state and reports its end.</summary>
public partial class AnimatorPlayer : Component
{
    public virtual void Init()
    {
    }

    public virtual void Play(string stateName, float speed, Action? onComplete)
    {
    }
}
