namespace Orvanta.Client.UI;

/// <summary>The hall's information panel: the numbers of the knight on show.</summary>
public sealed class ChivalryCharacterInfoUI : StatSheet
{
    public void Set(CharacterInfoData data) => ShowStats(data.Stats, data.EquipmentData, data.Knowledges, data.Uid);

    /// <summary>The hall shows the panel each time it is chosen or the knight on show changes.</summary>
    protected override void OnActivated()
    {
        if (Node.GetInParents<ChivalryUI>() is { } hall)
        {
            Set(hall.GetCurrentCharacterInfoData());
        }
    }
}
