namespace Orvanta.Client.UI;

/// <summary>The chosen weapon: its abilities, or, once a master is chosen, what remodelling it costs.</summary>
public sealed class UIRemodelInfo : UIEquipmentDetailInfo
{
    private const int GoldName = 130;

    [Authored] private Node _valuePanel = null!;
    [Authored] private Node _materialPanel = null!;
    [Authored] private List<UICreateEquipmentInfo.Item> _materials = [];
    [Authored] private Button _remodelButton = null!;

    /// <summary>What the next remodel of the weapon costs, as the server will charge it.</summary>
    public static RemodelCost CostOf(Equipment weapon) =>
        SmithyRules.Remodel(OrvantaTable.Character, OrvantaTable.Item[weapon.ItemId], weapon.Modify);

    public void Set(Equipment equipment, bool selectMaster)
    {
        Set(equipment);
        UICanvasBase.GetUI<UISmithy>()?.WeaponCam?.LoadModel(equipment.ItemId);
        SwitchInfo(selectMaster);
        if (!selectMaster)
        {
            return;
        }

        var cost = CostOf(equipment);
        int owned = SmithyTables.FreeAmount(cost.MaterialId);
        bool enoughMaterial = owned >= cost.Materials;
        bool enoughGold = PlayerData.instance.Money >= cost.Gold;
        var (material, gold) = (_materials[0], _materials[1]);
        material.Icon.Set(cost.MaterialId);
        material.Name.Text = OrvantaTable.Item[cost.MaterialId].name;
        material.Amount.Text = SmithyTables.Need(owned, cost.Materials);
        gold.Icon.Set(ItemCoinType.money);
        gold.Name.Text = OrvantaTable.Message.GetString(GoldName);
        gold.Amount.Text = Figures.Plain(cost.Gold);
        gold.Amount.SetColor(SmithyTables.InkOf(enoughGold));
        _remodelButton.Interactable = enoughMaterial && enoughGold;
    }

    public void SwitchInfo(bool isMaterial)
    {
        _materialPanel.Active = isMaterial;
        _valuePanel.Active = !isMaterial;
    }

    protected override void OnActivated() => SwitchInfo(false);
}
