namespace Orvanta.Engine;

/// <summary>The two families of type that the interface uses.</summary>
public enum Font
{
    Body,
    Title,
}
