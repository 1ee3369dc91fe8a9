namespace Orvanta.Engine;

/// <summary>
/// Something under a screen point: a graphic, or a collider of the scene. The point is a world position.
/// </summary>
public readonly record struct Hit(Node Node, Vector3 Point, Vector3 Normal, bool IsUI);
