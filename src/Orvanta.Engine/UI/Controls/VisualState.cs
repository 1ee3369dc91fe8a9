namespace Orvanta.Engine;

/// <summary>What a control is showing about the pointer and about itself.</summary>
public enum VisualState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
