namespace Orvanta.Engine;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputKind
{
    Text,
    Multiline,
    Digits,
    Password,
}
