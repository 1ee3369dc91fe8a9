namespace Orvanta.Shared;

/// <summary>Attaches a text to a member of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class StringValueAttribute(string value) : Attribute
{
    public string StringValue { get; } = value;
}

/// <summary>Attaches a number to a member of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class IntegerValueAttribute(int value) : Attribute
{
    public int IntegerValue { get; } = value;
}

/// <summary>Attaches a colour, written RRGGBBAA. The same digits are the member's text, for use in rich text.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColorValueAttribute(string hex) : StringValueAttribute(hex);

/// <summary>Attaches a gradient between four corners, each written #RRGGBBAA.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ColorGradientValueAttribute(string topLeft, string topRight, string bottomLeft, string bottomRight)
    : Attribute
{
    public ColorGradientValueAttribute(string top, string bottom)
        : this(top, top, bottom, bottom)
    {
    }

    public string TopLeft { get; } = topLeft;
    public string TopRight { get; } = topRight;
    public string BottomLeft { get; } = bottomLeft;
    public string BottomRight { get; } = bottomRight;
}
