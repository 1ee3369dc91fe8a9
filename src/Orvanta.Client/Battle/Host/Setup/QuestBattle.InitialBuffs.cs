namespace Orvanta.Client.Battle;

// The permanent buffs that knights bring with them.
public partial class QuestBattle
{
    public virtual void InitCharacterBuff(
        CharacterMain unit, SuitEquipmentData equipment, IEnumerable<KnowledgeData?> knowledge)
    {
        AddPermanentBuffs(unit, PassiveBuffs.All(equipment, knowledge, unit.Uid, withBlessings: !IsPVPBattle));
        InitGuildCoopBuff(unit);
    }

    /// <summary>For battles in which the guild lends its strength.</summary>
    public virtual void InitGuildCoopBuff(CharacterMain unit)
    {
    }

    /// <summary>Every member of the team gets the friendship buff of every friend in it.</summary>
    public virtual void SetFriendshipBuff()
    {
        var buffIds = groupList
            .Select(uid => PlayerData.instance.FriendData.Find(friend => friend.user_id == uid))
            .OfType<FriendData>()
            .Select(friend => jobTable[(int)friend.job].GetBuffId(paramTable.GetFriendshipLevel(friend.friendship)))
            .ToList();
        foreach (var member in characList.Where(unit => unit.IsKnight && groupList.Contains(unit.Uid)))
        {
            AddPermanentBuffs(member, buffIds);
        }
    }

    protected internal void AddPermanentBuffs(CharacterMain unit, IEnumerable<int> buffIds)
    {
        foreach (int buffId in buffIds)
        {
            AddBuff(unit, buffId, unit, isPermanent: true, rounds: 0);
        }
    }
}
