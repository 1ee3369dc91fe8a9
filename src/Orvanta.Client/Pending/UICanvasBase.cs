namespace Orvanta.Client;

/// <summary>The base of every screen.</summary>
public abstract partial class UICanvasBase : Component
{
    public static void UnloadAllUI()
    {
    }
}
