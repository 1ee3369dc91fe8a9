using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>
/// The uids of the items in a suit's twelve slots; a free slot holds the empty text, and travels as null. A free slot
/// is read from either.
/// </summary>
[JsonConverter(typeof(FreeSlotsAsNull))]
public class SuitEquipmentData
{
    public string equipment_1 = "";
    public string equipment_2 = "";
    public string equipment_3 = "";
    public string equipment_4 = "";
    public string equipment_5 = "";
    public string equipment_6 = "";
    public string equipment_7 = "";
    public string equipment_8 = "";
    public string equipment_9 = "";
    public string equipment_10 = "";
    public string equipment_11 = "";
    public string equipment_12 = "";

    public List<string> GetList() =>
    [
        equipment_1, equipment_2, equipment_3, equipment_4, equipment_5, equipment_6,
        equipment_7, equipment_8, equipment_9, equipment_10, equipment_11, equipment_12,
    ];

    /// <summary>The inventory entry in a slot, counted from 0.</summary>
    public ItemData? GetSuitEquipmentItem(int index)
    {
        string? uid = GetList().ElementAtOrDefault(index);
        return string.IsNullOrEmpty(uid) ? null : PlayerData.instance.GetItemByUid(uid);
    }

    /// <summary>Stores the uids in slot order. Slots beyond a short list keep what they hold.</summary>
    public void Save(IReadOnlyList<string> list)
    {
        if (list.Count != PlayerData.MAX_EQUIPMENT_COUNT)
        {
            Log.Error("傳入裝備列表的元素數量不正確。");
        }

        List<string> uids = [.. list, .. GetList().Skip(list.Count)];
        (equipment_1, equipment_2, equipment_3, equipment_4) = (uids[0], uids[1], uids[2], uids[3]);
        (equipment_5, equipment_6, equipment_7, equipment_8) = (uids[4], uids[5], uids[6], uids[7]);
        (equipment_9, equipment_10, equipment_11, equipment_12) = (uids[8], uids[9], uids[10], uids[11]);
    }

    /// <summary>Writes the slots in their order, a free one as null; reading is left to the usual rules.</summary>
    private sealed class FreeSlotsAsNull : JsonConverter<SuitEquipmentData>
    {
        public override bool CanRead => false;

        public override void WriteJson(JsonWriter writer, SuitEquipmentData? value, JsonSerializer serializer)
        {
            if (value is null)
            {
                writer.WriteNull();
                return;
            }

            writer.WriteStartObject();
            foreach (var (index, uid) in value.GetList().Index())
            {
                writer.WritePropertyName($"equipment_{index + 1}");
                writer.WriteValue(uid == "" ? null : uid);
            }

            writer.WriteEndObject();
        }

        public override SuitEquipmentData ReadJson(
            JsonReader reader, Type objectType, SuitEquipmentData? existingValue, bool hasExistingValue,
            JsonSerializer serializer) => throw new NotSupportedException();
    }
}
