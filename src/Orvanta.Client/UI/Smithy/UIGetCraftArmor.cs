namespace Orvanta.Client.UI;

/// <summary>The forged-item pop-up's panel for armour, accessories, cloaks and trophies.</summary>
public sealed class UIGetCraftArmor : UIEquipmentDetailInfo;
