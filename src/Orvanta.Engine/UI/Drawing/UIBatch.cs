namespace Orvanta.Engine;

/// <summary>How a batch is blended into the picture.</summary>
public enum UIBlend
{
    Alpha,
    Additive,

    /// <summary>As <see cref="Alpha"/>, with the final colour replaced by its brightness.</summary>
    Grey,
}

/// <summary>A run of indices that is one draw call, clipped to a rectangle given in canvas units.</summary>
/// <param name="Texture">Multiplies the vertex colour; null is plain white.</param>
public readonly record struct UIBatch(
    Texture? Texture, UIBlend Blend, Vector2 ClipMin, Vector2 ClipMax, int FirstIndex, int IndexCount);
