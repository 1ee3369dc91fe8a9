namespace Orvanta.Engine;

/// <summary>A component that is told when a <see cref="Group"/> above it is locked or unlocked.</summary>
public interface IGroupListener
{
    void OnGroupInteractionChanged();
}
