namespace Orvanta.Client.UI;

/// <summary>A row of the change-equipment list, with a way to the improve screen or to the rank-up.</summary>
public sealed class ChangeEquipmentToggle : EquipmentToggle
{
    [Authored] public OrvantaButton ImproveBtn { get; private set; } = null!;
    [Authored] public OrvantaButton RankBtn { get; private set; } = null!;

    public override void Set(Equipment data, bool useTip = false)
    {
        base.Set(data, useTip);
        bool improvedFully = data.ImproveLevel > MAX_LEVEL - 1;
        ImproveBtn.Node.Active = !improvedFully;
        RankBtn.Node.Active = improvedFully && data.IsRankUp;
    }
}
