namespace Orvanta.Client.Battle;

// The cached commands that raise a unit's numbers, until the next refresh, when their condition holds.
public partial class QuestBattle
{
    /// <summary>Whether a knight's suit holds a weapon of a class.</summary>
    public virtual bool IsSpecifiedWeapon(int characterIdx, int weaponType)
    {
        var player = PlayerData.instance;
        string uid = characList[characterIdx].Uid;
        int? suit = uid == player.Uid ? player.Suit : player.FriendData.Find(friend => friend.user_id == uid)?.suit;
        return suit is not null && Stats.IsSpecifiedWeapon(player.GetSuitData(suit.Value).equipment, weaponType);
    }

    private void ApplyBoost(CharacterMain unit, BaseCommandCache cache) => StatBoosts.Apply(
        unit.buffedStat, IndicatorsOver(unit), cache, skillTable.dicParam.GetValueOrDefault(curSkillID),
        weaponType => IsSpecifiedWeapon(characList.IndexOf(unit), weaponType));

    private void ForceCritical(CharacterMain unit) => StatBoosts.ForceCritical(unit.buffedStat, IndicatorsOver(unit));
}
