namespace Orvanta.Client.Data;

public sealed partial record Stats
{
    /// <summary>Adds every buff that a knight enjoys outside battle. Call it once, on a fresh copy.</summary>
    /// <param name="uid">The knight's owner. Blessings, heroes and guild rewards are always the player's own.</param>
    public Stats GetFixedValue(SuitEquipmentData equipData, IEnumerable<KnowledgeData?> knowledgeData, string uid)
    {
        foreach (int buffId in PassiveBuffs.All(equipData, knowledgeData, uid))
        {
            FixDataByCommand(buffId, this, equipData);
        }

        return this;
    }
}
