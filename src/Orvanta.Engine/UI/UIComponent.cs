namespace Orvanta.Engine;

/// <summary>A component that lives on a <see cref="RectNode"/>.</summary>
public abstract class UIComponent : Component
{
    public RectNode RectNode => Node as RectNode
        ?? throw new InvalidOperationException($"{this} needs a RectNode, not a plain node");
}
