namespace Orvanta.Client.UI;

/// <summary>The hall's information panel: the numbers of the knight on show.</summary>
public sealed class ChivalryCharacterInfoUI : StatSheet
{
    public void Set(CharacterInfoData data) => ShowStats(data.Stats, data.EquipmentData, data.Knowledges, data.Uid);
}
