using Orvanta.Client.Scenes;

namespace Orvanta.Client.UI;

/// <summary>The hall's information panel: the numbers of the knight on show.</summary>
public sealed class ChivalryCharacterInfoUI : StatSheet
{
    /// <summary>Shows the numbers, and stands the castle hall's own knight idle in its place, out of the hall's view.</summary>
    public void Set(CharacterInfoData data)
    {
        ShowStats(data.Stats, data.EquipmentData, data.Knowledges, data.Uid);
        S003.Instance?.IdlePlayer();
    }

    /// <summary>The hall shows the panel each time it is chosen or the knight on show changes.</summary>
    protected override void OnActivated()
    {
        if (Node.GetInParents<ChivalryUI>() is { } hall)
        {
            Set(hall.GetCurrentCharacterInfoData());
        }
    }
}
