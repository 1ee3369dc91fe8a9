using Orvanta.Client.Network;

namespace Orvanta.Client.Battle;

// The fight's members into the opposing team: those that screens and tests read by name, and the buffs that the
// opponents' friendships lay.
public partial class PVPBattle
{
    /// <summary>The record from which each opposing unit was built.</summary>
    public Dictionary<string, MatchData> MatchDataWithUID => Opponents.MatchDataWithUID;

    public (Dialog? Lines, int Index)? OpponentCaption(CharacterMain actor, Entity_Skill.Param skill) =>
        Opponents.OpponentCaption(actor, skill);

    /// <summary>The player's side as in any battle; each opposing knight gets the buff of every mate's friendship.</summary>
    public override void SetFriendshipBuff()
    {
        base.SetFriendshipBuff();
        Opponents.SetFriendshipBuff();
    }
}
