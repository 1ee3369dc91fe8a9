using Orvanta.Client.Avatar;
using Orvanta.Client.UI;

namespace Orvanta.Client.Battle;

/// <summary>
/// What a battle's first stage loads before team selection, asked for while the curtain slides down over the town: the
/// remembered party's parts, the block effect that each knight takes along, the stage's objects and monsters. The
/// stage then finds their bundles open and their models baked. The party is proposed again there, from the same
/// memory, so a knight who is not in it after all only cost a load.
/// </summary>
public static class BattlePrefetch
{
    private static PrefetchedParts? ahead;

    public static void Start(Entity_Quest.Param quest)
    {
        Release();
        var party = PartyMemory.Propose(quest).Select(BattleMember.Find).OfType<BattleMember>()
            .SelectMany(member => OrvantaAvatar.PartsOf(member.AppearanceIn(quest.id), member.Uid));
        ahead = PrefetchedParts.Start([(BattleAsset.Effects, BattleAsset.BlockEffect), .. party, .. StageOf(quest)]);
    }

    /// <summary>Once the stage holds what it uses, or the battle that was to use it has gone.</summary>
    public static void Release()
    {
        ahead?.Release();
        ahead = null;
    }

    private static IEnumerable<(string Bundle, string Asset)> StageOf(Entity_Quest.Param quest)
    {
        if (quest.GetSceneIds() is not [int first, ..] || !OrvantaTable.Scene.dicParam.TryGetValue(first, out var scene))
        {
            return [];
        }

        string ModelOf(int id) => OrvantaTable.Monster.dicParam.GetValueOrDefault(id)?.tex_id ?? "";
        return [
            .. scene.ObjectIds.Select(id => (BattleAsset.SceneObjects, ModelOf(id))),
            .. scene.MonsterIds.Take(QuestBattle.BossSlot).Append(scene.monster_id_boss)
                .Select(id => (BattleAsset.Monsters, ModelOf(id))),
        ];
    }
}
