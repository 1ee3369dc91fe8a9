/*
 * Copies server replies into the player's state and completes the knight's stats from them. User
 * data is applied in steps, identity first, because the stats need the level and job. Worn gear is
 * applied to the stats from both the user data and the inventory, so either can be refreshed
 * later. Most missing collections become empty ones, but a few members keep null or their earlier
 * value, and callers rely on the difference.
 */
namespace Orvanta.Client.Data;

// The three replies that each replace a whole part of the player. The user data must come before the inventory,
// whose worn suit is added to the stats that the user data brought.
public sealed partial class PlayerData
{
    /// <summary>
    /// InitIdentity must precede InitKnight, which reads Level and Knight.Job. SetCoins must
    /// precede InitPurchases, because storing the vyr balance also sets VipLevel.
    /// </summary>
    public void InitDataFromServer(IUserDataReply dGetUserData)
    {
        InitIdentity(dGetUserData);
        SetCoins(dGetUserData.Coins);
        InitKnight(dGetUserData);
        InitPurchases(dGetUserData);
        InitStanding(dGetUserData);
    }

    /// <summary>Fills <see cref="RecordData"/> in place, for screens that hold on to it.</summary>
    public void InitRecordFromServer(IRecordReply dGetRecord)
    {
        RecordData.KilledMonsters = dGetRecord.KilledMonsters;
        RecordData.IsLoaded = true;
        RecordData.QuestList = dGetRecord.QuestList;
        RecordData.ModificationList = dGetRecord.ModificationList;
        RecordData.ModificationInfo = dGetRecord.ModificationInfo;
        RecordData.Challenge = dGetRecord.Challenge;
        RecordData.Island = dGetRecord.Island;
        RecordData.IslandAnchor = dGetRecord.IslandAnchor;
        // Four members, this one and the last three, get an empty object when the reply lacks
        // them; the others are stored just as they arrive.
        RecordData.MainStory = dGetRecord.Mainstory ?? new();
        RecordData.MainStoryReward = dGetRecord.MainStoryReward;
        RecordData.HeroList = dGetRecord.HeroList;
        RecordData.WinCount = dGetRecord.WinCount;
        RecordData.HighestScore = dGetRecord.HighestScore;
        RecordData.HighestOrder = dGetRecord.HighestOrder;
        RecordData.AttLeaderboard = dGetRecord.AttLeaaderboard ?? new();
        RecordData.CoinsCollection = dGetRecord.CoinsCollection ?? new();
        RecordData.WeaposCollection = dGetRecord.WeaposCollection ?? new();
    }

    /// <summary>
    /// A missing list empties what was held, unlike SetListItemData, where no entries means no
    /// change. Replacing the whole list also bypasses that method, so no entry is marked new and
    /// HeldItemChanged is not sent.
    /// </summary>
    public void InitInventoryFromServer(IInventoryReply dGetInventory)
    {
        ListItemData = dGetInventory.InventoryList ?? [];
        InventoryLevel = dGetInventory.Level;
        ListForgingItemData = dGetInventory.ForgingList ?? [];
        Fashion_Closet = dGetInventory.Closet ?? [];
        Suit_Closet = dGetInventory.ClosetSuit ?? [];

        Log.Info($"<b>[InitInventoryFromServer]</b> 取得道具箱資料 Count={ListItemData.Count}");
        Log.Info($"<b>[InitInventoryFromServer]</b> 取得鍛造資料 Count={ListForgingItemData.Count}");
        Log.Info($"<b>[InitInventoryFromServer]</b> 取得時裝衣櫃 Count={Fashion_Closet.Count}");
        Log.Info($"<b>[InitInventoryFromServer]</b> 取得套裝衣櫃 Count={Suit_Closet.Count}");

        // Uses the Suit and Stats left by the last user data, and runs once the new item list is
        // in place.
        Stats.SetByEquipment(GetSuitData(Suit).equipment);
    }

    /// <summary>
    /// A deadline of 0 never runs out. At time 1000, a deadline of 1001 is still running and one of
    /// 1000 is over.
    /// </summary>
    private static bool IsRunning(NpcBuffData blessing) =>
        blessing.deadline == 0 || blessing.deadline > App.UtcNow.ToUnixTimeSeconds();

    private void InitIdentity(IUserDataReply data)
    {
        Name = data.Name ?? "";
        Knight = data.KnightData ?? new();
        // The job arrives beside the knight data, so it is written afterwards and also reaches a
        // knight created as the fallback.
        Knight.Job = (EJob)data.Job;
        Level = data.Level;
        AbyssLevel = data.AbyssLevel;
        Exp = data.Exp;
        ExpTank = data.ExpTank ?? [];
        TeamId = data.TeamId;
        GroupId = data.GroupId;
        GuildId = data.GuildId;
    }

    private void InitKnight(IUserDataReply data)
    {
        Stats = data.Attributes ?? new();
        // Needs the Level and Knight.Job of this same reply, which InitIdentity has already
        // stored.
        Stats.UpdateStats(Level, Knight.Job);
        Skills = (data.Skill ?? new()).ToList();
        BattleData = data.Battle ?? new();
        Danmaku = data.Danmaku ?? [];
        Knowledges = (data.Knowledge ?? new()).ToList();
        EquipmentData = data.Equipment;
        // Must be set before the gear is applied below, which looks up the suit by this value.
        Suit = data.Suit;

        // User data can arrive by itself in mid-session; the new stats must not lose the gear that is still worn.
        Stats.SetByEquipment(GetSuitData(Suit).equipment);

        Fashion_Dressed = data.Fashion ?? [];
        Display = data.Display ?? new();
        PoseDialog = data.PoseDialog ?? new();
        // Built last because PoseUse reads the PoseDialog just stored, and Skills must be the new
        // list too.
        Dialog = new Dialog(PoseDialog, Skills, PoseUse);
    }

    private void InitPurchases(IUserDataReply data)
    {
        // This overrules the level that the coins' VIP points gave.
        VipLevel = data.Vip;
        VipData = data.VipParams ?? new();
        VipBuffs = data.BuffListVip ?? [];
        // This setter sends an event, so VipBuffs is replaced first for listeners that read
        // ActiveBuffs. The blessings are replaced only later, in InitStanding.
        ListContract = data.Contract ?? [];
        PurchaseLimit = data.PurchaseLimit ?? [];
        PurchaseHistory = data.PurchaseHistory ?? [];
        BonusProduct = data.BonusProduct ?? [];
        // Null is kept on purpose: it means the draws are not known, and HasDailyLuckyBag then
        // answers false instead of counting from zero.
        DailyLuckyBagCount = data.LuckyBagCount;
    }

    private void InitStanding(IUserDataReply data)
    {
        GuideRecord = data.InitTeach ?? [];
        // A reply without the list keeps the present blessings, while an empty list clears them.
        // Those that run out later are left out by ActiveBuffs, which tests the deadline again.
        ListNpcBuff = data.BuffListNpc?.FindAll(IsRunning) ?? ListNpcBuff;
        InitReward = data.InitReward;
        // Goes through the setter, so the login mark and hint are updated even when the reply
        // brings null.
        DailyReward = data.DailyReward;
        PVPMemberListTemp = data.PVPMemberList ?? [];
        LimitedBuyProductList = data.LimitedProduct ?? [];
        PvpWing = data.PvpWing;
        ChangeTime = data.ChangeTime;
        CoopData = data.Coop ?? new();
        Search = data.Search;
    }
}
