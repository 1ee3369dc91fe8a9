namespace Orvanta.Client.UI;

/// <summary>What a step of a <see cref="UITweener"/> changes.</summary>
public enum TweenType
{
    AnchorPosition,
    AnchorPosition3D,
    LocalPosition,
    LocalRotation,
    LocalScale,
    SizeDelta,
    Alpha,
    Color,
}

/// <summary>Where a step goes in its sequence: after the others, at a given time, or with the one before.</summary>
public enum AddType
{
    Append,
    Insert,
    Join,
}
