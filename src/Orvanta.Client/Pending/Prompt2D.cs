namespace Orvanta.Client;

/// <summary>An attention mark on a control.</summary>
public sealed partial class Prompt2D
{
    public static void Refresh(PromptGet key)
    {
    }
}
