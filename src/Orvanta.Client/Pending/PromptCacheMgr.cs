/*
 * Gives one shared instance on which callers set a prompt by key, with an optional parameter.
 */
namespace Orvanta.Client;

/// <summary>Keeps the attention flags.</summary>
public sealed partial class PromptCacheMgr
{
    public static PromptCacheMgr Instance { get; } = new();

    public void SetPrompt(PromptSet key, bool active, object? parameter = null)
    {
    }
}
