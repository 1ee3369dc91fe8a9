namespace Orvanta.Client.UI;

/// <summary>The forged-item pop-up's panel for anything that is not worn.</summary>
public sealed class UIGetCraftItem : UIItemInfo;
