using System.Runtime.InteropServices;

namespace Orvanta.Engine;

/// <summary>A corner of an interface triangle.</summary>
/// <param name="Position">Canvas units: 1920x1080, origin at the centre, y up.</param>
/// <param name="UV">(0, 0) is the first pixel of the texture's top row.</param>
/// <param name="Rgba">Four bytes, red first in memory, not premultiplied.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct UIVertex(Vector2 Position, Vector2 UV, uint Rgba);
