using Orvanta.Client.UI;

namespace Orvanta.Client.Scenes;

/// <summary>The town stands in for the castle hall, which keeps the smithy's flag there.</summary>
public sealed partial class TownScene
{
    /// <summary>The forging tab is the smithy's second page of marks.</summary>
    private const int CraftPage = 2;

    /// <summary>Raises the flag that marks the smithy's forging tab, whether or not the smithy is open.</summary>
    private static void OnCraftComplete(object[] args) =>
        PromptCacheMgr.Instance.SetPrompt(PromptSet.Smithy_HasCompleted, true, CraftPage);
}
