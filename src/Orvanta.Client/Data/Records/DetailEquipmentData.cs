namespace Orvanta.Client.Data;

/// <summary>The twelve slots of another player's knight, described in full as we lack their inventory.</summary>
public sealed class DetailEquipmentData
{
    public DetailItemData? equipment_1;
    public DetailItemData? equipment_2;
    public DetailItemData? equipment_3;
    public DetailItemData? equipment_4;
    public DetailItemData? equipment_5;
    public DetailItemData? equipment_6;
    public DetailItemData? equipment_7;
    public DetailItemData? equipment_8;
    public DetailItemData? equipment_9;
    public DetailItemData? equipment_10;
    public DetailItemData? equipment_11;
    public DetailItemData? equipment_12;

    public List<DetailItemData?> GetList() =>
    [
        equipment_1, equipment_2, equipment_3, equipment_4, equipment_5, equipment_6,
        equipment_7, equipment_8, equipment_9, equipment_10, equipment_11, equipment_12,
    ];
}

/// <summary>One item that another player's knight wears.</summary>
public sealed class DetailItemData
{
    public int item_id;
    public int level;
    public int break_count;
    public List<int> buff_id = [];
}
