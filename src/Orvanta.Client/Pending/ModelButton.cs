/*
 * Gathers static calls that concern a scene's models as a whole, so callers need no instance of
 * the component.
 */
namespace Orvanta.Client;

/// <summary>A clickable model of a scene.</summary>
public partial class ModelButton : Component
{
    public static void RecheckLockModelButtonInScene(bool forceUpdate)
    {
    }

    public static void SetModelButtonInScene(bool enable)
    {
    }

    public static void ZoomOutMainCamera()
    {
    }
}
