namespace Orvanta.Engine;

/// <summary>Masks of node layers: bit n stands for layer n.</summary>
public static class Layers
{
    public const int All = -1;
    public const int None = 0;

    public static int Mask(params IEnumerable<int> layers) =>
        layers.Aggregate(None, (mask, layer) => mask | 1 << layer);

    public static bool Contains(int mask, int layer) => (mask & 1 << layer) != 0;
}
