namespace Orvanta.Client.Battle;

// The lasting buffs of the opposing knights.
public partial class PVPBattle
{
    public void InitPVPCharacterBuff(
        ref CharacterMain _characterRef, DetailEquipmentData _equip, List<KnowledgeData> _knowledge, List<int> _fashion) =>
        AddPermanentBuffs(_characterRef, ArenaBuffs.All(_equip, _knowledge, _fashion, Opponent));

    /// <summary>The player's side as in any battle; each opposing knight gets the buff of every mate's friendship.</summary>
    public override void SetFriendshipBuff()
    {
        base.SetFriendshipBuff();
        var buffIds = MatchDataWithUID.Values.Select(ArenaBuffs.OfFriendship).Where(id => id != 0).ToList();
        foreach (string uid in MatchDataWithUID.Keys)
        {
            if (characList.Find(unit => unit.Uid == uid) is { } enemy)
            {
                AddPermanentBuffs(enemy, buffIds.Where(id => buffTable.Get(id) is not null));
            }
        }
    }
}
