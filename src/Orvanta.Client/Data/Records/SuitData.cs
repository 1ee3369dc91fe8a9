using Newtonsoft.Json;

namespace Orvanta.Client.Data;

/// <summary>A named set of equipment that any knight of one job group can wear.</summary>
public sealed class SuitData
{
    private const string FallbackName = "預設套裝{0}";
    private const string Letters = "ABCDE";

    public int id;

    /// <summary>The job group.</summary>
    public int type;

    public string name = "";
    public SuitEquipmentData equipment = new();

    /// <summary>The name that the player gave, or else the job group's default with the suit's letter.</summary>
    [JsonIgnore]
    public string SuitName
    {
        get => string.IsNullOrEmpty(name) ? DefaultName() : name;
        set => name = value;
    }

    private string DefaultName()
    {
        int number = id % 100;
        string letter = number is >= 1 and <= SuitGroup.Size ? $"{Letters[number - 1]}" : $"{number}";
        string format = OrvantaTable.Message.Get(SuitGroup.OfType(type).DefaultNameMessage)?.message ?? FallbackName;
        return string.Format(format, letter);
    }
}
