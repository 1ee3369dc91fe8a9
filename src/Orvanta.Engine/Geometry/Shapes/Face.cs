namespace Orvanta.Engine;

/// <summary>Three or four points of a <see cref="Surface"/>, clockwise when seen from outside.</summary>
/// <param name="Piece">Faces with the same number vary in colour together.</param>
internal readonly record struct Face(int A, int B, int C, int D, int Piece)
{
    /// <summary>A triangle repeats its last point.</summary>
    public int Count => D == C ? 3 : 4;

    public int this[int corner] => corner switch
    {
        0 => A,
        1 => B,
        2 => C,
        _ => D,
    };

    public Face Reversed() => Count == 3 ? new Face(C, B, A, A, Piece) : new Face(D, C, B, A, Piece);

    public Face Shifted(int offset) => new(A + offset, B + offset, C + offset, D + offset, Piece);
}
