/*
 * Gathers the shown knight's stats, knowledge, skills and battle data into one object, from the
 * friend if one is chosen and otherwise from the player.
 */
namespace Orvanta.Client.UI;

public sealed partial class ChivalryUI
{
    /// <summary>The knight on show as its information, knowledge and battle-skill panels read it.</summary>
    public CharacterInfoData GetCurrentCharacterInfoData()
    {
        var player = PlayerData.instance;
        if (CurrentFriendData is { } friend)
        {
            // The friend's knowledge and skills go in as new lists, while the equipment comes from
            // the player's suit data.
            return new CharacterInfoData(
                friend.user_id,
                friend.Stats,
                friend.KnowledgeData.ToList(),
                friend.SkillData.ToList(),
                friend.BattleData,
                player.GetSuitData(friend.suit).equipment);
        }

        return new CharacterInfoData(
            player.Uid, player.Stats, player.Knowledges, player.Skills, player.BattleData,
            player.GetSuitData(player.Suit).equipment);
    }
}
