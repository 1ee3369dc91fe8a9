namespace Orvanta.Client.Battle;

/// <summary>A phase of a monster: its Ai row, the share of hit points at which it begins, and its line.</summary>
public sealed record AiSet(int id, float hpThreshold, int dialog)
{
    public static List<AiSet> AllOf(Entity_Monster.Param row) => new List<AiSet>
    {
        new(row.ai_id_01, row.ai_hp_01, row.ai_dialog_id_01),
        new(row.ai_id_02, row.ai_hp_02, row.ai_dialog_id_02),
        new(row.ai_id_03, row.ai_hp_03, row.ai_dialog_id_03),
    }.FindAll(phase => phase.id != 0);
}
