namespace Orvanta.Client.Data;

/// <summary>The four skills taken into battle, as positions in the skill list; negative for none.</summary>
public sealed class BattleData
{
    public int skill_00;
    public int skill_01;
    public int skill_02;
    public int skill_03;

    public List<int> ToIndexList() => [skill_00, skill_01, skill_02, skill_03];

    /// <summary>The skills in the four slots, for the player or the friend with this user id.</summary>
    public List<SkillData?> ToList(string uid)
    {
        var player = PlayerData.instance;
        IEnumerable<SkillData?>? skills = uid == player.Uid
            ? player.Skills
            : player.FriendData.Find(friend => friend.user_id == uid)?.SkillData.ToList();
        return ToIndexList().ConvertAll(index => skills?.ElementAtOrDefault(index));
    }

    public override string ToString() => string.Concat(ToIndexList().Select(index => $"{index}\n"));
}
