namespace Orvanta.Client.Data;

/// <summary>
/// The interface's root, under which the attention marks are drawn. The interface layer provides it, so that the
/// marks keep to its canvas without the flags knowing its screens.
/// </summary>
public interface IPromptHost
{
    Node Node { get; }

    /// <summary>The position at which a widget covers a point of the 3D scene.</summary>
    Vector3 Position3DTo2D(Vector3 position);
}
