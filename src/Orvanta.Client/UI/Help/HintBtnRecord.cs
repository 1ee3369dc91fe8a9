/*
 * Maps each help page to a number, read whole from a JSON text file by Load and written back whole
 * by Save. SetKeyValue changes memory only, so a caller must call Save for the change to last.
 */
namespace Orvanta.Client.UI;

/// <summary>The help pages that have opened by themselves on this device.</summary>
public sealed class HintBtnRecord
{
    /// <summary>Within the data folder.</summary>
    public const string FilePath = "HintBtnRecord.txt";

    private Dictionary<HintId, int> Data = [];

    public void Load()
    {
        if (Files.ReadText(FilePath) is not { } text)
        {
            Log.Info($"Could not read {FilePath}");
        }
        else if (Json.Read<Dictionary<HintId, int>>(text) is { } seen)
        {
            Data = seen;
        }
        else
        {
            Log.Error($"{FilePath} holds no record of help pages");
        }
    }

    public void Save() => Files.WriteText(FilePath, Json.Write(Data));

    public void SetKeyValue(HintId id, int value) => Data[id] = value;

    /// <summary>
    /// Gives 0 for a page without an entry, which UIHintButton takes as not yet shown.
    /// </summary>
    public int GetKeyValue(HintId id) => Data.GetValueOrDefault(id);
}
