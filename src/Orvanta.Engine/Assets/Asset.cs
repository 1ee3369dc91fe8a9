namespace Orvanta.Engine;

/// <summary>Shared data that components refer to, read from a bundle or made at run time.</summary>
public abstract class Asset : EngineObject
{
    public string Name { get; set; } = "";

    /// <summary>Ends an asset made at run time. Those from bundles just go when nothing refers to them.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            OnDestroyed();
        }
    }

    public override string ToString() => $"{GetType().Name} '{Name}'";

    protected virtual void OnDestroyed()
    {
    }
}
