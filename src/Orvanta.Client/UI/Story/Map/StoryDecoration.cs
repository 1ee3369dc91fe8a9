namespace Orvanta.Client.UI;

/// <summary>Something on the story map that moves for as long as it shows.</summary>
public abstract class StoryDecoration : Component
{
    private Tween? _tweener;

    protected abstract Tween StartLoop();

    protected override void OnFirstFrame() => _tweener = StartLoop();

    protected override void OnActivated() => _tweener?.Play();

    protected override void OnDeactivated() => _tweener?.Pause();
}
