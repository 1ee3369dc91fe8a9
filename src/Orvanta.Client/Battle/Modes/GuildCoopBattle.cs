using Orvanta.Client.Network;

namespace Orvanta.Client.Battle;

/// <summary>
/// The fight against the guild's boss: a co-operative battle in which every chosen knight is strengthened once for
/// each fellow guild member at its side, and whose result is the guild's.
/// </summary>
[Hotfixable]
public sealed class GuildCoopBattle : CooperationBattle
{
    private const string GuildBuffParameter = "147";

    private readonly HashSet<string> buffed = [];

    /// <summary>How many of the chosen knights belong to the player's guild, the player's own not counted.</summary>
    public static int GuildMatesIn(IEnumerable<string> chosen, MyGuildData? guild, int guildId, string ownUid) =>
        guildId < 1 || guild is null
            ? 0
            : chosen.Count(uid => uid != ownUid && guild.memberList.Exists(member => member.user_id == uid));

    /// <summary>
    /// Lays the guild's buff once for each guild mate in the party. The party is known only once it is confirmed, so
    /// this runs then for every chosen knight, and does nothing for a knight built before.
    /// </summary>
    public override void InitGuildCoopBuff(CharacterMain unit)
    {
        var count = GuildMatesIn(groupList, Player.MyGuildInfo, Player.GuildId, Player.Uid);
        var buffId = paramTable.GetIntValue(GuildBuffParameter);
        if (count < 1 || OrvantaTable.Buff.Get(buffId) is null || !buffed.Add(unit.Uid))
        {
            return;
        }

        for (var copy = 0; copy < count; copy++)
        {
            AddBuff(unit, buffId, unit, isPermanent: true, rounds: 0);
        }
    }

    /// <summary>The friendship buffs are laid as the party is confirmed, and so is the guild's.</summary>
    public override void SetFriendshipBuff()
    {
        base.SetFriendshipBuff();
        foreach (var knight in characList.Where(unit => unit.IsKnight && groupList.Contains(unit.Uid)))
        {
            InitGuildCoopBuff(knight);
        }
    }

    public override void SendResultToServer(bool isForceEnd, bool isWin)
    {
        var request = new UGuildTeamResult
        {
            QuestId = args.questId,
            MemberList = Json.Write(GetMemberList()),
            TotalDamage = GetTotalDamage(),
            Data = Json.Write(GetGameLogData()),
        };
        OrvantaMessageMgr.RequestGuildResult(request, reply => OnResult(reply, isForceEnd, reply.Succeeded));
    }
}
