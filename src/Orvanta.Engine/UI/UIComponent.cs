namespace Orvanta.Engine;

/// <summary>A component that lives on a <see cref="RectNode"/>.</summary>
public abstract class UIComponent : Component
{
    public RectNode RectNode => Node as RectNode
        ?? throw new InvalidOperationException($"A {GetType().Name} needs a rectangle, and '{Node?.Path}' is a plain node");
}
