namespace Orvanta.Engine;

/// <summary>What the pointer did, in screen points.</summary>
/// <param name="Delta">How far it moved, or for the wheel the steps turned.</param>
/// <param name="Hit">What it was pressed on, or for the wheel what it is over.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, Hit Hit);
