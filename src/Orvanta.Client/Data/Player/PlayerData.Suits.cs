namespace Orvanta.Client.Data;

public sealed partial class PlayerData
{
    public const int MAX_EQUIPMENT_COUNT = 12;

    public EquipmentData? EquipmentData
    {
        get;
        set
        {
            field = value;
            EventManager.Send(EventID.PlayerDataEquipmentData, this);
        }
    }

    /// <summary>The key of the suit that the knight wears.</summary>
    public int Suit { get; set; }

    /// <summary>All suits, by their key in decimal.</summary>
    public Dictionary<string, SuitData> Suit_Closet { get; set; } = [];

    public List<int> Fashion_Closet { get; set; } = [];

    public List<int> Fashion_Dressed { get; set; } = [];

    public DisplayData Display { get; set; } = new();

    /// <summary><see cref="Knight"/> itself, after dressing it in the worn suit.</summary>
    public KnightData KnightWithEquipment => Dress(Knight, Suit);

    /// <summary>The suit of that key, or else the first of its group, or else an empty one.</summary>
    public SuitData GetSuitData(int suitKey) => Suit_Closet.GetValueOrDefault($"{suitKey}")
        ?? Suit_Closet.GetValueOrDefault($"{SuitGroup.BaseOf(suitKey) + 1}")
        ?? new SuitData { id = suitKey, type = (int)SuitGroup.OfKey(suitKey).Armour };

    /// <summary>A suit's place in its group, from 0.</summary>
    public int GetSuitIndex(int suitKey) => int.TryParse($"{suitKey}"[1..], out int number) ? number - 1 : 0;

    /// <summary>The base of the keys of the suits that a job wears.</summary>
    public int GetJobEquipType(EJob job) =>
        SuitGroup.OfType(OrvantaTable.Job.param.ElementAtOrDefault((int)job)?.equipment_type ?? 0).BaseKey;

    public int GetSuitKey(EJob job, int idx) => GetJobEquipType(job) + idx + 1;

    public List<int> GetJobSuitKeys(EJob job) => [.. Enumerable.Range(GetSuitKey(job, 0), SuitGroup.Size)];

    public DefaultTextColor GetSuitTypeColorEnum(int suit) => SuitGroup.OfKey(suit).Color;

    public Color GetSuitTypeColor(int suit) => GetSuitTypeColorEnum(suit).GetColorValue();

    public string GetDressedMsg(int suit) => OrvantaTable.Message.GetText(SuitGroup.OfKey(suit).DressedMessage);

    public string GetSuitTypeName(int suit) => OrvantaTable.Message.GetText(SuitGroup.OfKey(suit).NameMessage);

    /// <summary>Gives a knight, the player's or a friend's, the head wear, body wear and wings of a suit.</summary>
    internal KnightData Dress(KnightData knight, int suitKey)
    {
        var slots = GetSuitData(suitKey).equipment;
        knight.HairItemId = Worn(slots.equipment_5)?.item_id ?? 0;
        knight.BodyItemId = Worn(slots.equipment_6)?.item_id ?? 0;
        knight.Wings = Worn(slots.equipment_10) is { } badge
            ? OrvantaTable.Item.Get(badge.item_id)?.tex_id ?? knight.Wings
            : "";
        return knight;
    }

    private ItemData? Worn(string uid) => string.IsNullOrEmpty(uid) ? null : GetItemByUid(uid);

    internal bool HasExpired(string uid) =>
        Worn(uid) is { deadlineTime: not 0 } item && OrvantaTime.Now >= item.deadlineTime;
}
