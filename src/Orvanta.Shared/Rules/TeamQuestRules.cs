namespace Orvanta.Shared;

/// <summary>
/// What client and server both know of a team quest: the hit points that its members wear down together, and the share
/// with which a member's monsters start after the others' blows.
/// </summary>
public static class TeamQuestRules
{
    /// <summary>The table hit points of a battlefield's monsters and boss together.</summary>
    public static long TotalHp(Entity_Scene.Param scene, Entity_Monster monsters) =>
        scene.MonsterIds.Append(scene.monster_id_boss)
            .Sum(id => id == 0 ? 0L : monsters.dicParam.GetValueOrDefault(id)?.hp ?? 0);

    /// <summary>
    /// The share of their hit points with which the monsters start, after the damage already dealt; none is left when
    /// it covers them all, and a field of monsters without hit points starts whole.
    /// </summary>
    public static float StartingShare(float dealt, float total) =>
        total <= 0 ? 1 : 1 - (Math.Min(Math.Max(dealt, 0), total) / total);
}
