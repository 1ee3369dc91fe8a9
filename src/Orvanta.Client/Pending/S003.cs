namespace Orvanta.Client;

/// <summary>The castle hall.</summary>
public sealed partial class S003
{
    public static void UpdateCharacterPrompt()
    {
    }
}
