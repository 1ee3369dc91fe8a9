/*
 * Holds four display switches that compare by value; the copy constructor, equality and hash code
 * all go through one private tuple, so a further switch must join it to be copied and compared.
 */
namespace Orvanta.Client.Data;

/// <summary>The switches for what a knight's model shows of its head wear and fashion.</summary>
public sealed class DisplayData : IEquatable<DisplayData>
{
    public int equipment_head;
    public int fashion_head;
    public int fashion_all;
    public int fashion_status;

    public DisplayData()
    {
    }

    public DisplayData(DisplayData source) =>
        (equipment_head, fashion_head, fashion_all, fashion_status) = source.Switches;

    private (int, int, int, int) Switches => (equipment_head, fashion_head, fashion_all, fashion_status);

    /// <summary>
    /// A null target gives a null tuple, which equals no set of switches, so the result is false.
    /// </summary>
    public bool Equals(DisplayData? target) => Switches == target?.Switches;

    public override bool Equals(object? target) => Equals(target as DisplayData);

    public override int GetHashCode() => Switches.GetHashCode();
}
