namespace Orvanta.Client.Data;

/// <summary>
/// The knight on show in the hall, the player's or a friend's, as its information, knowledge and battle-skill panels
/// read it. The stats are the knight's own object, not a copy.
/// </summary>
public sealed record CharacterInfoData(
    string Uid,
    Stats Stats,
    List<KnowledgeData?> Knowledges,
    List<SkillData?> Skills,
    List<int> BattleSkills,
    SuitEquipmentData EquipmentData)
{
    /// <param name="battleData">Its first slot, the knight's standing skill, is left out.</param>
    public CharacterInfoData(
        string uid,
        Stats stats,
        List<KnowledgeData?> knowledges,
        List<SkillData?> skills,
        BattleData battleData,
        SuitEquipmentData equipmentData)
        : this(uid, stats, knowledges, skills, battleData.ToIndexList()[1..], equipmentData)
    {
    }
}
