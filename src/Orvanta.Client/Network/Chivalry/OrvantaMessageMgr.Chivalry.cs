/*
 * Sends the requests that change knights' skills, fashions, poses and suits, and mirrors accepted
 * changes in the player's data. Where the reply carries new data, as for purchases and suits, that
 * data is stored; skill and pose replies carry none, so the values are taken from the request that
 * was sent. StoreBattleSkills picks the player or a friend as the target and CopyBattleSkills
 * fills in the slots. Fashion, display and worn suit changes store nothing here, which leaves that
 * to the caller.
 */
using static Orvanta.Shared.EReturnCode;

namespace Orvanta.Client.Network;

public static partial class OrvantaMessageMgr
{
    public static void RequestChangeBattle(UChangeBattle u, Action<DChangeBattle>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestChangeBattle]</b> 定義出戰技能成功。")
            .Applies(_ => StoreBattleSkills(u))
            .BoxThenHandsOver(CHANGE_BATTLE_LIMIT, NetworkMessage.BattleSkillsLocked)
            .Send();

    public static void RequestBuyFashion(UBuyFashion u, Action<DBuyFashion>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestBuyFashion]</b> 購買時裝")
            .Applies(d =>
            {
                Player.SetCoins(d.Coins);
                IfPresent(d.Closet, closet => Player.Fashion_Closet = closet);
                // These entries go through the same SetItems as items gained in battle.
                SetItems(d.MinusItem);
            })
            .Send();

    public static void RequestChangeFashion(UChangeFashion u, Action<DChangeFashion>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[DChangeFashion]</b> 更換(好友/自己)時裝")
            .FailureLog("<b>[DChangeFashion]</b> 處理連線失敗，ReturnCode: {0}")
            .Send();

    public static void RequestChangeDisplay(UChangeDisplay u, Action<DChangeDisplay>? callback = null) =>
        Call(u, callback)
            .Logs("<b>[DChangeDisplay]</b> 更換(好友/自己)時裝顯示狀態")
            .FailureLog("<b>[DChangeDisplay]</b> 處理連線失敗，ReturnCode: {0}")
            .Send();

    /// <summary>
    /// The pose comes from the request, as the reply has no fields. If the user id matches no
    /// friend, the null-conditional assignment does nothing.
    /// </summary>
    public static void RequestChangePose(UChangePose u, Action<DChangePose>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestChangePose]</b> 自定義好友的戰鬥姿勢")
            .Applies(_ => FindFriend(u.User_ID)?.member_pose = u.Pose_ID)
            .Send();

    /// <summary>
    /// The indicator stays up until the caller hides it, so each caller must do so once the change
    /// is finished.
    /// </summary>
    public static void RequestChangeSuit(UChangeSuit u, Action<DChangeSuit>? callback = null) =>
        Call(u, callback)
            .WithIndicator(Indicator.UntilCallerHides)
            .Logs("<b>[RequestChangeSuit]</b> 更換自己/好友的套裝編號")
            .Send();

    public static void RequestChangeSuitName(UChangeSuitName u, Action<DChangeSuitName>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestChangeSuitName]</b> 自定義套裝名稱")
            .Applies(d =>
            {
                // Both parts are needed: the id is the closet key and the suit its new value. Only
                // that one entry is replaced.
                if (d is { Suit_Id: { } id, Suit_Data: { } suit })
                {
                    Player.Suit_Closet[id] = suit;
                }
            })
            .On([FORBIDDENWORD_ERROR], d =>
            {
                // This handler writes its own log line, hence logged: false below, and invokes the
                // callback itself so that the caller can react to the forbidden word.
                Log.Error($"<b>[RequestChangeSuitName]</b> 內含禁字，ReturnCode: {d.ReturnCode}");
                callback?.Invoke(d);
            }, logged: false)
            .Send();

    public static void RequestChangeSuitEquipment(
        UChangeSuitEquipment u, Action<DChangeSuitEquipment>? callback = null) =>
        Call(u, callback)
            .WithIndicator()
            .Logs("<b>[RequestChangeSuitEquipment]</b> 更換套裝內的裝備資料")
            .Applies(d =>
            {
                SetItems(d.Items);
                // Swaps the whole closet, unlike a rename, so references to the old dictionary no
                // longer see the player's suits.
                IfPresent(d.ClosetSuit, suits => Player.Suit_Closet = suits);
                // Comes after the items and closet are stored, so that the refresh sees the new
                // equipment.
                RefreshQuestCounts();
            })
            .HandsOver([NOT_CHANGE_EQUIPMENT], logged: false)
            .Send();

    private static void StoreBattleSkills(UChangeBattle u)
    {
        // SkillList is the JSON text that was sent. If it reads as null, the empty table makes the
        // copy below keep every slot.
        var slots = Json.Read<Dictionary<string, int>>(u.SkillList) ?? [];
        // The player is not looked up among the friends, so the own id is tested first; an id that
        // matches neither changes nothing.
        if (u.User_ID == Player.Uid)
        {
            CopyBattleSkills(slots, Player.BattleData);
        }
        else if (FindFriend(u.User_ID) is { } friend)
        {
            CopyBattleSkills(slots, friend.BattleData);
            friend.member_setbattle = 1;
        }
    }

    /// <summary>
    /// Copies only the slots named in the table: {"skill_02": 14} sets skill_02 to 14 and leaves
    /// skill_01 and skill_03 as they were. Other keys are ignored.
    /// </summary>
    private static void CopyBattleSkills(Dictionary<string, int> slots, BattleData battle)
    {
        battle.skill_01 = slots.GetValueOrDefault("skill_01", battle.skill_01);
        battle.skill_02 = slots.GetValueOrDefault("skill_02", battle.skill_02);
        battle.skill_03 = slots.GetValueOrDefault("skill_03", battle.skill_03);
    }
}
